using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>Lets the camera fitting component size the engine camera on the same object.</summary>
public sealed class CameraSizeAdapter : Component, IOrthographicCamera
{
    public Camera2D camera = null!;

    public float OrthographicSize
    {
        get => camera.OrthographicSize;
        set => camera.OrthographicSize = value;
    }
}
