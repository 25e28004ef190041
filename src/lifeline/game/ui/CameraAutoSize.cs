using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>
/// Keeps exactly <see cref="sceneWidth"/> world units visible across the screen, whatever its aspect ratio,
/// by setting the camera's half height every frame.
/// </summary>
public sealed class CameraAutoSize : Component
{
    public float sceneWidth = 10f;
    public IOrthographicCamera? camera;

    protected override void OnFirstFrame() => camera ??= GetComponent<IOrthographicCamera>();

    protected override void OnFrameUpdate()
    {
        if (camera is null) return;
        var screen = ScreenMetrics.SizePixels();
        if (screen.X <= 0f) return;
        camera.OrthographicSize = sceneWidth / screen.X * 0.5f * screen.Y;
    }
}
