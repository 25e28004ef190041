using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// A burst of diamond images that fly, each after its own random delay of 0.2 to 1.2 s, to a target in 0.5 s;
/// when the last one lands the effect credits one diamond and removes itself. Worth one diamond however many
/// images it shows.
/// </summary>
public sealed class EffectUIGem : Component
{
    public const float FlightSeconds = 0.5f;

    public UiRect? taget;
    public List<UiRect> listGem = new();
    public int count;

    protected override void OnFirstFrame()
    {
        count = 0;
        foreach (var gem in listGem)
        {
            var delay = Engine.Random.Range(0.2f, 1.2f);
            if (taget is null)
            {
                Arrived();
                continue;
            }
            UiFlight.Fly(this, gem, taget, FlightSeconds, Ease.OutQuad).SetDelay(delay).OnComplete(Arrived);
        }
    }

    private void Arrived()
    {
        count += 1;
        if (count != listGem.Count) return;
        Diamonds.Add(1);
        this.PostEvent(EventID.UpdateDiamond);
        SceneObject.Destroy();
    }
}
