using Lifeline.Game.Hazards;
using Lifeline.Game.Level.Scene;

namespace Lifeline.Game.Rope;

/// <summary>The people templates every step uses, all drawn by the shared person skeleton.</summary>
public static class StepPeopleTemplates
{
    public static StepTemplates Create() =>
        new(PersonTemplate.Create(), WaitingPersonTemplate.Create(), ClimberTemplate.Create(), ExplosionTemplate.Create());
}
