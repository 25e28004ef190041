using Lifeline.Tests.Services;
using Lifeline.Game.Level.Solution;

namespace Lifeline.Tests.Game.Input;

/// <summary>A step ends once: one loss is one lose event and one failure count, however many riders die after it.</summary>
public sealed class StepEndTests : StepPlay
{
    private int Count(string name) =>
        Host.DesktopAppAnalytics().Sink.Written.Concat(Host.DesktopAttribution().Sink.Written).Count(e => e.Name == name);

    [Theory]
    [InlineData(11)]
    [InlineData(14)]
    public void A_careless_loss_is_reported_once(int level)
    {
        StartAt(level);
        Assert.Equal(StepOutcome.Lost, PlayStep(careless: true));
        Sim.StepSeconds(5);

        Assert.Equal(1, Count("Level_Failed_" + level));
        Assert.Equal(1, Count("END"));
    }
}
