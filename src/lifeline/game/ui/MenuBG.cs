using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>A menu background that outlives scene loads; the latest one made is <see cref="instance"/>.</summary>
public sealed class MenuBG : Component
{
    public static MenuBG? instance
    {
        get => Engine.Current.Slots.Get<MenuBG>();
        set => Engine.Current.Slots.Set(value);
    }

    protected override void OnCreated()
    {
        instance = this;
        Transform.Root.SceneObject.KeepAcrossSceneLoads = true;
    }
}
