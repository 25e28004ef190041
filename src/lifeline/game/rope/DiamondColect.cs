using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Rope;

/// <summary>A diamond on the way: touched by a person it flies onto the count of collected diamonds and counts one as it lands.</summary>
public sealed class DiamondColect : Component, ITriggerEnter2D
{
    private bool _collected;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "people" || _collected) return;
        // The trigger stays on during the flight; only the first touch counts the diamond.
        _collected = true;
        AudioManager.Instance.Shot("diamond", 1f);
        var target = Lifeline.Game.UI.DiamondLanding.Find(Engine) ?? LevelManager.Instance.diamondPosition?.Position ?? Transform.Position;
        Transform.TweenMove(target, 0.5f).OnComplete(() =>
        {
            GameData.DiamondCollect += 1;
            this.PostEvent(EventID.UpdateDiamond);
            SceneObject.Destroy();
        });
    }
}
