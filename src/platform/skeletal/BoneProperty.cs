namespace Lifeline.Platform.Skeletal;

/// <summary>
/// What a bone timeline drives. Keyed values are relative to the setup pose: rotation degrees are added,
/// translation is added, scale multiplies.
/// </summary>
public enum BoneProperty
{
    Rotation,
    Translation,
    Scale,
}
