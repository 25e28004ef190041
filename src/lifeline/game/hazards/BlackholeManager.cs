using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Shows the two black holes of a step: <see cref="blackholeOut"/>, which the people come out of at the start,
/// and <see cref="blackholeIn"/>, which swallows the rescued people at the end and closes by itself
/// <see cref="InHoleSeconds"/> after it opens.
/// </summary>
public sealed class BlackholeManager : SingletonComponent<BlackholeManager>
{
    public const float InHoleSeconds = 1.7f;

    public BlackHoleSwirl? blackholeIn;
    public BlackHoleSwirl? blackholeOut;

    public void StartBlackHoleOut()
    {
        Open(blackholeOut);
        AudioManager.Instance.Shot("Hut_Out", 1f);
    }

    public void EndBlackHoleOut() => blackholeOut?.Close();

    public void StartBlackHoleIn()
    {
        Open(blackholeIn);
        AudioManager.Instance.Shot("Hut_In", 1f);
        CallLater(nameof(EndBlackHoleIn), InHoleSeconds);
    }

    public void EndBlackHoleIn() => blackholeIn?.Close();

    private static void Open(BlackHoleSwirl? hole)
    {
        if (hole is null) return;
        hole.SceneObject.SetActive(true);
        hole.Play();
    }

    /// <summary>Adds a manager to <paramref name="holder"/> with two closed black holes at the given points.</summary>
    public static BlackholeManager AddTo(SceneObject holder, Vector3 outPosition, Vector3 inPosition, float radius = 0.6f)
    {
        var engine = holder.Engine;
        var holeOut = BlackHoleSwirl.Create(engine, "blackholeOut", outPosition, radius);
        var holeIn = BlackHoleSwirl.Create(engine, "blackholeIn", inPosition, radius);
        return holder.AddComponent<BlackholeManager>(m =>
        {
            m.blackholeOut = holeOut;
            m.blackholeIn = holeIn;
        });
    }
}
