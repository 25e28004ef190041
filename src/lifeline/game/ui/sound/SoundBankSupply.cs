using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// The sound bank, rendered off the main thread so the first step does not wait for it. Whoever needs
/// the bank before it is done says what to do once it is: <see cref="WhenReady"/> runs that at once when
/// the bank is already there, otherwise at the start of the first frame after it is, on the main thread.
/// </summary>
public sealed class SoundBankSupply
{
    private readonly Task<SoundBank> _building;

    public SoundBankSupply(Task<SoundBank> building) => _building = building;

    /// <summary>Starts rendering the bank on the thread pool.</summary>
    public static SoundBankSupply StartBuilding() => new(Task.Run(() => SoundBank.Build()));

    public bool IsReady => _building.IsCompletedSuccessfully;

    /// <summary>The bank, waiting for it if it is still being rendered.</summary>
    public SoundBank Bank => _building.GetAwaiter().GetResult();

    /// <summary>
    /// Gives <paramref name="owner"/> the bank: now when it is ready, else once it is, unless the owner is
    /// gone by then. A bank that failed to render is logged once per owner and never arrives: the game stays silent.
    /// </summary>
    public void WhenReady(Component owner, Action<SoundBank> use)
    {
        if (IsReady)
        {
            use(_building.Result);
            return;
        }
        var dispatcher = owner.Engine.Dispatcher;
        _building.ContinueWith(built => dispatcher.Enqueue(() =>
        {
            if (built.IsFaulted)
            {
                Log.Error($"the sound bank could not be rendered: {built.Exception?.GetBaseException().Message}");
                return;
            }
            if (owner.IsAlive()) use(built.Result);
        }), TaskContinuationOptions.ExecuteSynchronously);
    }
}
