using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;

namespace Lifeline.Tests.Game.Rope;

/// <summary>
/// A scene with what people need around them: a game manager that does not run its step (disabled, so it only
/// counts) and an audio manager with the game's sounds.
/// </summary>
public abstract class PersonFixture : GameStateFixture
{
    protected PersonFixture()
    {
        AudioManager.mixBuffer.Clear();
        Audio = AudioManagerSetup.AddTo(Engine.CreateObject("audio"));
        Game = Engine.CreateObject("game").AddComponent<GameManager>(g => g.Enabled = false);
    }

    protected AudioManager Audio { get; }
    protected GameManager Game { get; }

    protected SetAnimationPlayer Spawn(bool p2 = true)
    {
        var person = Engine.Instantiate(PersonTemplate.Create(p2), System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero);
        return person.GetComponent<SetAnimationPlayer>()!;
    }

    protected void Step(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += 0.02f) Engine.Tick(0.02, default);
    }
}
