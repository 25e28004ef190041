/*
 * Drives one person's skeleton as a small state machine. SetState stores the state and calls
 * ShowAnim, which picks a clip and passes it to SetAnimation; that schedules ShowAnim again, so
 * the cycle feeds itself until the Rope state stops it. checkAnimIdle carries the alternation from
 * one round to the next, while skins come from a counter that all people share through the game
 * manager.
 */
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Rope;

/// <summary>
/// Chooses what a person's skeleton shows: the selected skin (boy and girl alternating from one person to
/// the next) and the animation of its state. Waiting and celebrating people stay lively with a refresh every
/// 1.2 to 1.7 seconds that alternates plain idle with a wave or a cheer, sometimes with a voice.
/// </summary>
public sealed class SetAnimationPlayer : Component
{
    /// <summary>
    /// Repeats weight the draw: voice 1 has one slot in five, voices 2 and 3 have two each.
    /// </summary>
    private static readonly int[] IdleVoices = { 1, 2, 2, 3, 3 };

    public SkeletonAnimationComponent? skeletonAnimation;
    public bool p2;
    public string[] listNameAnimationBackhole = { "Blackhole" };
    public string[] listNameAnimationRope = { "Rope_01", "Rope_02", "Rope_04" };
    public string[] listNameAnimationWave = { "Wave_01", "Wave_02" };
    public string[] listNameAnimationWin = { "Win_01", "Win_02", "Win_03" };
    public HumanState humanState = HumanState.Idle;
    /// <summary>
    /// True when the last clip given to SetAnimation was "Idle", so the next refresh in Idle or Win
    /// plays a wave or cheer instead.
    /// </summary>
    public bool checkAnimIdle;
    public string nameSkin = "";

    private readonly Action<Component?, object?> _onSkinSelected;
    private readonly Action _showAnim;

    public SetAnimationPlayer()
    {
        _onSkinSelected = (_, _) => ChangeSkin();
        _showAnim = ShowAnim;
    }

    protected override void OnFirstFrame()
    {
        ChangeSkin();
        // A placed person enters the refresh cycle here; one from the black hole loops that clip
        // until another call changes it.
        if (p2) SetAnimIdle();
        else SetAnimBlackHole();
    }

    protected override void OnEnabled() => this.RegisterListener(EventID.SellectSkin, _onSkinSelected);

    protected override void OnDisabled() => this.RemoveListener(EventID.SellectSkin, _onSkinSelected);

    public void ChangeSkin()
    {
        // An unknown skin leaves both the current skin and the shared counter untouched.
        if (!SkinTable.TryGet(GameData.SelectedSkin, out var boy, out var girl)) return;
        SetDoubleSkin(boy, girl);
    }

    public void SetDoubleSkin(string name1, string name2)
    {
        var game = GameManager.Instance;
        game.valueCreatePeople += 1;
        // A counter going from 4 to 5 is odd and gives name2; the next person gets name1.
        // Reselecting a skin advances it once per listening person, so someone may swap between
        // the two.
        var name = game.valueCreatePeople % 2 == 0 ? name1 : name2;
        if (skeletonAnimation is not null) skeletonAnimation.SkinName = name;
        nameSkin = name;
    }

    public string GetNameSkin() => nameSkin;

    public void SetState(HumanState _humaState)
    {
        humanState = _humaState;
        ShowAnim();
    }

    public void ShowAnim()
    {
        switch (humanState)
        {
            // A person coming off the rope has checkAnimIdle false, so Win starts with plain idle
            // too and cheers on the following refresh.
            case HumanState.Idle when !checkAnimIdle:
                SetAnimation("Idle", true, 1f);
                return;
            case HumanState.Idle:
                SetAnimation(Pick(listNameAnimationWave), false, 1f);
                // The draw passes for 0 to 10, so 11 of 100 values add a voice, at half volume
                // once anyone has arrived.
                if (Engine.Random.Range(0, 100) <= 10)
                {
                    var volume = GameManager.Instance.reachedpeople.Count > 0 ? 0.5f : 1f;
                    AudioManager.Instance.Shot(JoinedNames.Join("Idle_", IdleVoices[Engine.Random.Range(0, IdleVoices.Length)]), volume);
                }
                return;
            case HumanState.Rope:
                SetAnimation(JoinedNames.Join(Pick(listNameAnimationRope), "_R"), true, 1f);
                return;
            case HumanState.Win when !checkAnimIdle:
                SetAnimation("Idle", true, 1f);
                return;
            case HumanState.Win:
                SetAnimation(Pick(listNameAnimationWin), false, 1f);
                if (Engine.Random.Range(0, 100) <= 20) AudioManager.Instance.Shot(JoinedNames.Join("Happy_", Engine.Random.Range(1, 4)), 1f);
                return;
            case HumanState.Die:
                SetAnimation("Idle", true, 1f);
                if (skeletonAnimation is null) return;
                // Only the skeleton's object is switched off; this component sits on the person
                // itself.
                skeletonAnimation.SceneObject.SetActive(false);
                skeletonAnimation.Transform.LocalScale = Transform.LocalScale;
                return;
        }
    }

    /// <summary>
    /// Here time is the playback speed, not a duration. humanState must be set before the call,
    /// because it decides whether a refresh follows.
    /// </summary>
    public void SetAnimation(string name, bool loop, float time)
    {
        checkAnimIdle = name == "Idle";
        if (skeletonAnimation is null || skeletonAnimation.IsDestroyed) return;
        skeletonAnimation.SetAnimation(name, loop);
        skeletonAnimation.TimeScale = time;
        // A rope clip loops for the whole ride, so a refresh left from waiting must not replace
        // it.
        if (humanState == HumanState.Rope)
        {
            StopRoutine("DelayShowAnim");
            return;
        }
        DelayShowAnim(Engine.Random.Range(1.2f, 1.7f));
    }

    public void SetAnimIdle()
    {
        humanState = HumanState.Idle;
        SetAnimation("Idle", false, 1f);
    }

    /// <summary>
    /// Bypasses SetAnimation so that no refresh is scheduled and checkAnimIdle keeps its value.
    /// </summary>
    public void SetAnimBlackHole()
    {
        StopRoutine("DelayShowAnim");
        if (skeletonAnimation is null || skeletonAnimation.IsDestroyed) return;
        skeletonAnimation.SetAnimation(listNameAnimationBackhole[0], true);
        skeletonAnimation.TimeScale = 1.5f;
    }

    // A refresh starts on every change of animation, so it is a wait and a call, which allocates nothing.
    private void DelayShowAnim(float time) => StartRoutine("DelayShowAnim", time, _showAnim);

    /// <summary>
    /// The upper bound is exclusive, so names must hold at least one entry.
    /// </summary>
    private string Pick(string[] names) => names[Engine.Random.Range(0, names.Length)];
}
