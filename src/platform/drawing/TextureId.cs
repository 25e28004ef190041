namespace Lifeline.Platform.Drawing;

/// <summary>A texture the host created from pixels; 0 is "none".</summary>
public readonly record struct TextureId(int Value)
{
    public static readonly TextureId None = new(0);
    public bool IsNone => Value == 0;
}
