using Lifeline.Platform.Drawing;

namespace Lifeline.Game.UI.Pages;

/// <summary>A button's face, shading from <see cref="Top"/> to <see cref="Bottom"/>, over its darker <see cref="Edge"/>.</summary>
public readonly record struct ButtonColors(Color Top, Color Bottom, Color Edge);
