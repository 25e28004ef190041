namespace Lifeline.Platform.Skeletal;

/// <summary>How a key's value moves towards the next key's value.</summary>
public enum Easing
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    EaseIn,
    EaseOut,
    EaseInOut,
}
