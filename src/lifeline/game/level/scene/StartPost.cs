using Lifeline.Platform;

namespace Lifeline.Game.Level.Scene;

/// <summary>The start post of a step: its object and the knot the rope is tied to.</summary>
public sealed record StartPost(SceneObject Post, Transform Anchor);
