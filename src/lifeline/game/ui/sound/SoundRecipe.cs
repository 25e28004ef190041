namespace Lifeline.Game.UI.Sound;

/// <summary>How one named clip of the bank is made and how loud it is mastered.</summary>
/// <param name="Render">Raw, unmastered samples at the given sample rate.</param>
/// <param name="PeakDbfs">Where the loudest sample lands; effects sit near full scale, loops and music lower.</param>
internal sealed record SoundRecipe(string Name, Func<int, float[]> Render, float PeakDbfs, bool IsLooping);
