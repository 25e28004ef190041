using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Editor;

/// <summary>
/// The step a new one starts from: the post and its ledge at the top, the end zone below, the black holes beside
/// them, five people of whom three must arrive, and no solution yet (the first won play becomes it).
/// </summary>
public static class BlankStep
{
    public static StepLayout Create(int scene) => new()
    {
        scene = scene,
        settings = new LevelData { spawPeople = 5, peopleToFinish = 3 },
        startPost = P(0.6f, 5.4f),
        hook = P(1.3f, 4.6f),
        endZone = P(0.6f, -4.2f),
        peopleStart = P(0.05f, 4.9f),
        rescuedAnchor = P(-0.4f, -4.85f),
        blackholeOut = P(-3.6f, 5.8f),
        blackholeIn = P(2.3f, -4.5f),
        obstacles = [new ObstacleLayout { shape = "box", x = -2.35f, y = 4.7f, width = 5.2f, height = 0.4f }],
    };

    private static Point2 P(float x, float y) => new() { x = x, y = y };
}
