using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>
/// One black hole: a painted swirl with purple motes spiralling in. <see cref="Play"/> opens it (it grows from
/// nothing in <see cref="OpenSeconds"/>) and starts the motes; <see cref="Close"/> shrinks it away in
/// <see cref="CloseSeconds"/> and then deactivates its object.
/// </summary>
public sealed class BlackHoleSwirl : Component
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.2f;

    public ParticleSystem? particles;
    public BlackHoleDrawable? drawable;
    public float spinDegreesPerSecond = 200f;

    /// <summary>Where the hole sits in the world; people come out of and fly into this point.</summary>
    public Vector3 Position => Transform.Position;

    public void Play()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, OpenSeconds);
        particles?.Play();
    }

    public void Close()
    {
        particles?.Stop();
        Transform.KillTweens();
        Transform.TweenScale(0f, CloseSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (!IsDestroyed) SceneObject.SetActive(false);
        });
    }

    protected override void OnFrameUpdate()
    {
        if (drawable is not null) drawable.SpinDegrees = (drawable.SpinDegrees + spinDegreesPerSecond * Time.DeltaTime) % 360f;
    }

    /// <summary>Makes an inactive black hole object of <paramref name="radius"/> world units at <paramref name="position"/>.</summary>
    public static BlackHoleSwirl Create(Engine engine, string name, Vector3 position, float radius = 0.6f)
    {
        var root = engine.CreateObject(name);
        root.Transform.Position = position;
        var drawable = new BlackHoleDrawable { Radius = radius };
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Drawable = drawable;
            r.SortingLayerName = SortingLayers.Default;
            r.SortingOrder = 50;
        });
        var particles = root.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.BlackHole(p, radius * 1.3f);
            p.PlayOnEnable = false;
            p.SortingLayerName = SortingLayers.Default;
            p.SortingOrder = 51;
        });
        var swirl = root.AddComponent<BlackHoleSwirl>(s =>
        {
            s.particles = particles;
            s.drawable = drawable;
        });
        root.SetActive(false);
        return swirl;
    }
}
