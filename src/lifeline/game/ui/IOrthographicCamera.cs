namespace Lifeline.Game.UI;

/// <summary>A camera component whose view is sized by half its visible height, in world units.</summary>
public interface IOrthographicCamera
{
    float OrthographicSize { get; set; }
}
