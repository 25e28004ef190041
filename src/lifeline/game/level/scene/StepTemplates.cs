using Lifeline.Platform;

namespace Lifeline.Game.Level.Scene;

/// <summary>The shared templates a step scene is made from (people, waiting people, climbers, effects).</summary>
public sealed record StepTemplates(Template Person, Template WaitingPerson, Template Climber, Template? Explosion);
