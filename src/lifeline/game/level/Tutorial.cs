using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>The hints of the first level: one object per step of the lesson, shown one at a time.</summary>
public sealed class Tutorial : SingletonComponent<Tutorial>
{
    public SceneObject[] stepTutorial = Array.Empty<SceneObject>();
    public bool[] Tut_Part = Array.Empty<bool>();

    /// <summary>Sets the hint objects of the lesson, one per step, none done yet.</summary>
    public void Configure(SceneObject[] hints)
    {
        stepTutorial = hints;
        Tut_Part = new bool[hints.Length];
    }

    protected override void OnFirstFrame()
    {
        if (GameData.CurrentLevel == 1) CheckStepTutoral(0);
    }

    public void CheckStepTutoral(int id)
    {
        if (id >= stepTutorial.Length)
        {
            foreach (var hint in stepTutorial) hint.SetActive(false);
            return;
        }
        if (Tut_Part[id]) return;
        for (var i = 0; i < stepTutorial.Length; i++) stepTutorial[i].SetActive(i == id);
    }

    public void SetCompletPart(int id)
    {
        if (id < 0 || id >= Tut_Part.Length) return;
        Tut_Part[id] = true;
        CheckStepTutoral(id + 1);
    }
}
