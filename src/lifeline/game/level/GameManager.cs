using System.Collections;
using System.Numerics;
using GameTool;
using Lifeline.Game.Hazards;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;
using Lifeline.Services;

namespace Lifeline.Game.Level;

/// <summary>
/// Runs one step scene: lines the people up out of the start black hole, turns the rope into the path,
/// releases people while the player holds, decides loss, ends the step won or lost, and at the end of a
/// won step swallows the rescued people into the end black hole.
/// </summary>
public sealed class GameManager : SingletonComponent<GameManager>
{
    private const float IdleSecondsBeforeInterstitial = 30f;
    private const float SamePointSquared = 1e-10f;

    public Transform ropeparent = null!;
    public Template?[] peoples = new Template?[10];
    public Transform people = null!;
    public Transform startpos = null!;
    public Transform lastpos = null!;
    public SceneObject? effect;
    public Template? exlpode_effect;

    public List<Vector3> wayPoints = new();
    public List<Vector3> wayPointsToMove = new();
    public float distanceRope;
    public List<Transform> listPeople = new();
    public List<Transform> reachedpeople = new();
    public int spawnedno;
    public float time;
    public int layer;
    public int totalPeople;
    public LevelData currentLevelData = new();

    /// <summary>Raised once each time the step is lost, before the lose page is asked for.</summary>
    public event Action? Failed;
    public bool isPlaying;
    public bool selectEnd;
    public bool generatDone;
    public int valueCreatePeople;
    public float timeNotTouch;
    public bool showinter;

    private int _PeopleOnRope;
    private readonly List<RopePiece> _pieces = new();
    private ExplosionPool? _explosions;

    public int PeopleOnRope
    {
        get => _PeopleOnRope;
        set
        {
            _PeopleOnRope = value;
            if (value == 0) CheckPeopleOnStart();
        }
    }

    protected override void OnCreated()
    {
        if (!CheckInstance()) return;
        isPlaying = true;
    }

    protected override void OnFirstFrame()
    {
        API.Instance.ShowBanner();
        currentLevelData = LevelManager.Instance.currentLevelData;
        layer = 0;
        totalPeople = CountPeopleInStep();
        // Room for everyone to arrive, so an arrival never grows the list while others ride.
        reachedpeople.EnsureCapacity(totalPeople);
        if (exlpode_effect is not null) _explosions = new ExplosionPool(Engine, exlpode_effect);
        StartRoutine("CreatePeople", CreatePeople());
        effect?.SetActive(false);
        if (LevelProgressData.indexLevelInProgress != 0) StepTransition.PlayEnter(Engine);
    }

    protected override void OnFrameUpdate()
    {
        if (!API.Instance.CurrentInfor.NotTouchShowInter) return;
        var input = Engine.Input;
        // A key press is the keyboard player's touch.
        if (input.WentUp || Engine.Keyboard.AnyKeyWentDown) timeNotTouch = 0f;
        if (timeNotTouch <= IdleSecondsBeforeInterstitial && PeopleOnRope == 0 && !selectEnd) timeNotTouch += Time.DeltaTime;
        if (timeNotTouch <= IdleSecondsBeforeInterstitial || showinter) return;
        Log.Info("show inter");
        showinter = true;
        ValueDictionaryTracking.Instance.DictionaryValueInter(INTERSTITIAL_VALUE_LOCATION.NOTTOUCHED);
        API.Instance.ShowFull(_ =>
        {
            showinter = false;
            timeNotTouch = 0f;
        });
    }

    public void Calculate()
    {
        _pieces.Clear();
        foreach (var child in ropeparent.Children)
            if (child.SceneObject.GetComponent<RopePiece>() is { } piece) _pieces.Add(piece);
        wayPoints.Clear();
        var n = _pieces.Count;
        for (var k = 0; k < n; k++)
        {
            var front = _pieces[k].Front;
            if (k == 0) wayPoints.Add(front);
            else if (wayPoints.Count > 0 && Differs(front, wayPoints[^1])) wayPoints.Add(front);
            if (k != n - 1) continue;
            var back = _pieces[k].Back;
            if (k == 0) wayPoints.Add(back);
            else if (wayPoints.Count > 0 && Differs(back, wayPoints[^1])) wayPoints.Add(back);
        }
        // Everyone who rides copies this list when starting, so refilling it in place is safe and allocates nothing.
        wayPointsToMove.Clear();
        wayPointsToMove.AddRange(wayPoints);
        if (wayPointsToMove.Count < 2) return;
        if (wayPointsToMove[0].Y - wayPointsToMove[1].Y > 1.0f)
            wayPointsToMove[0] = wayPointsToMove[0] with { Y = wayPointsToMove[0].Y - 0.3f };
        var length = 0f;
        for (var i = 1; i < wayPoints.Count; i++) length += Vector3.Distance(wayPoints[i - 1], wayPoints[i]);
        distanceRope = length;
    }

    public void Timmer()
    {
        if (!generatDone) return;
        time -= Time.DeltaTime;
        if (time > 0f || spawnedno >= listPeople.Count) return;
        ActivePeople(spawnedno);
        time = 0.1f;
        Log.Info("spawn people");
    }

    public void ActivePeople(int i)
    {
        var follow = listPeople[i].SceneObject.GetComponent<Follow>();
        if (follow is not null) follow.Enabled = true;
        Log.Info("Come On...!!");
        spawnedno++;
    }

    /// <summary>Raised as a rider dies, with what killed them (a beam, a blade, a shot or a bomb), before the count drops.</summary>
    public event Action<SceneObject>? RiderKilled;

    /// <summary>A rider killed by <paramref name="killer"/>: tells who watches, then counts the loss.</summary>
    public void PeopleDie(SceneObject killer)
    {
        RiderKilled?.Invoke(killer);
        PeopleDie();
    }

    public void PeopleDie()
    {
        totalPeople--;
        if (totalPeople < currentLevelData.peopleToFinish) CallLater(nameof(LevelFailed), 1f);
    }

    /// <summary>A copy of <see cref="exlpode_effect"/> at <paramref name="at"/>, from the blasts made ready with the step.</summary>
    public void Explode(Vector3 at)
    {
        if (exlpode_effect is null) return;
        _explosions ??= new ExplosionPool(Engine, exlpode_effect);
        _explosions.Take(at);
    }

    /// <summary>Everyone who can ride in this step: the people at the start post and those waiting along the way.</summary>
    public int CountPeopleInStep() => LevelManager.Instance.currentLevelData.spawPeople + Engine.FindAll<PeopleToHelp>().Count;

    public void CheckPeopleOnStart()
    {
        if (spawnedno == currentLevelData.spawPeople && reachedpeople.Count < currentLevelData.peopleToFinish) LevelFailed();
    }

    /// <summary>
    /// Ends the step as lost. Every death below the needed count and an empty rope can each ask for it, and a
    /// rider may die after the step was won: a step ends once, so only the first ending counts.
    /// </summary>
    /// <summary>True once the step is won or lost, from the moment that is known until its page shows and after.</summary>
    public bool IsDecided => !isPlaying || LevelManager.Instance.checkWin
        || (currentLevelData is { } data && totalPeople < data.peopleToFinish);

    public void LevelFailed()
    {
        if (!isPlaying || LevelManager.Instance.checkWin) return;
        isPlaying = false;
        var level = LevelManager.Instance;
        level.playLevel = false;
        GameTracking.EndLevel(GameData.CurrentLevel, LevelProgressData.indexLevelInProgress + 1, level.slideNumber, level.timePlay,
            checkWin: false, GameData.RestartLevel, skip: false);
        AnalyticsService.LogEvent("Level_Failed_" + GameData.CurrentLevel);
        Failed?.Invoke();
        UIManager.Instance.ShowPage("LosePage", false);
    }

    public void LevelCompleted()
    {
        if (!isPlaying) return;
        AudioManager.Instance.Shot("firework", 1f);
        isPlaying = false;
        var level = LevelManager.Instance;
        var record = LevelProgressData.Instance.CurrentLevel;
        if (record.BoxReward == TypeBoxReward.X3)
        {
            currentLevelData.rewardDiamond = GameData.DiamondCollect;
            GameData.DiamondReward = currentLevelData.rewardDiamond;
        }
        else
        {
            GameData.DiamondReward = record.Diamond;
        }
        GameTracking.EndLevel(GameData.CurrentLevel, LevelProgressData.indexLevelInProgress + 1, level.slideNumber, level.timePlay,
            checkWin: true, GameData.RestartLevel, skip: false);
        level.playLevel = false;
        this.PostEvent(EventID.UpdateDiamond);
        Log.Info("diamond:" + GameData.DiamondReward + " mutilple:" + currentLevelData.multiple);
        UIManager.Instance.ShowPage("WinPage", false);
        AnalyticsService.LogEvent("LevelCompleted_" + GameData.CurrentLevel);
        effect?.SetActive(true);
    }

    public void FlyBackholeIn(Action? callback) => StartRoutine("BackholeIn", BackholeIn(callback));

    private IEnumerator CreatePeople()
    {
        layer = 100;
        var holes = BlackholeManager.Instance;
        holes.StartBlackHoleOut();
        var template = peoples.Length > 0 ? peoples[0] : null;
        for (var j = 0; j < currentLevelData.spawPeople && template is not null; j++)
        {
            var p = startpos.Position;
            if (j % 10 == 0 && j > 0)
            {
                p.X += 2.5f;
                p.X -= 0.1f;
                p.Y += 0.15f;
            }
            if (j % 10 == 0) layer -= 20;
            p.X -= 0.25f;
            startpos.Position = p;
            var person = Engine.Instantiate(template, startpos.Position, startpos.EulerAngles);
            var renderer = person.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            if (renderer is not null) renderer.SortingOrder = layer;
            layer++;
            person.Transform.LocalScale = Vector3.Zero;
            person.SetParent(people.SceneObject);
            var follow = person.GetComponent<Follow>();
            if (follow is not null) follow.Enabled = false;
            listPeople.Add(person.Transform);
        }
        listPeople.Shuffle(Engine.Random);
        var hole = holes.blackholeOut?.Position ?? startpos.Position;
        foreach (var person in listPeople)
        {
            var target = person.Position;
            person.Position = hole;
            person.TweenScale(Vector3.One, 0.4f);
            var who = person;
            person.TweenMove(target with { Y = target.Y + 0.5f }, 0.4f).OnComplete(() =>
            {
                if (!who.SceneObject.IsAlive()) return;
                who.Position = target;
                who.SceneObject.GetComponent<SetAnimationPlayer>()?.SetAnimIdle();
            });
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.3f);
        holes.EndBlackHoleOut();
        CheckPeople();
    }

    public void CheckPeople()
    {
        listPeople.Clear();
        foreach (var child in people.Children) listPeople.Add(child);
        generatDone = true;
    }

    private IEnumerator BackholeIn(Action? callback)
    {
        var holes = BlackholeManager.Instance;
        holes.StartBlackHoleIn();
        var h = holes.blackholeIn?.Position ?? lastpos.Position;
        reachedpeople.Shuffle(Engine.Random);
        var d = reachedpeople.Count == 0 ? 0f : 1.3f / reachedpeople.Count;
        foreach (var person in reachedpeople.ToArray())
        {
            if (!person.SceneObject.IsAlive()) continue;
            person.SceneObject.GetComponent<SetAnimationPlayer>()?.SetAnimBlackHole();
            person.TweenScale(Vector3.Zero, 0.4f);
            person.TweenMove(h, 0.4f);
            yield return Wait.Seconds(d);
        }
        yield return Wait.Seconds(1f);
        callback?.Invoke();
    }

    private static bool Differs(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) >= SamePointSquared;
}
