using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Rope;

/// <summary>
/// A person waiting along the future path. A passing rider picks it up; it then joins the path where it
/// was touched and rides the rest of it. While it waits a speech bubble shows an emoticon now and then.
/// </summary>
public sealed class PeopleToHelp : Component, ITriggerEnter2D
{
    public Follow myFollow = null!;
    public Collider2D? boxCollider;
    public Collider2D? polygonCollider2D;
    public Sprite[] listEmoti = Array.Empty<Sprite>();
    public SpriteRenderer? iconEmoti;
    public SceneObject? txt_Box;
    public bool isHelp;

    // The bubble's cycle and the release are waits and calls, which allocate nothing while others ride.
    private readonly Action _showBubble;
    private readonly Action _hideBubble;
    private readonly Action _joinRide;

    public PeopleToHelp()
    {
        _showBubble = ShowBubble;
        _hideBubble = HideBubble;
        _joinRide = JoinRide;
    }

    protected override void OnEnabled() => ShowEmoti(Engine.Random.Range(2f, 4f));

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (isHelp && !Enabled) return;
        if (!Enabled) return;
        if (other.Tag != "people") return;
        var carrier = other.SceneObject.GetComponent<Follow>();
        if (carrier is null) return;

        var game = GameManager.Instance;
        SceneObject.SetParent(game.people.SceneObject);
        isHelp = true;
        boxCollider?.DestroySelf();
        carrier.countHelp += 1;
        if (Log.Enabled) Log.Info(SceneObject.Name + "   " + carrier.SceneObject.Name);
        myFollow.peopleHelpPos = carrier.Transform.Position;
        myFollow.waypoints.Clear();
        myFollow.waypoints.AddRange(carrier.waypoints);
        myFollow.waypointindex = carrier.waypointindex;
        // From now on it rides like any other rider, on their layer, so riders do not touch each other.
        SceneObject.Layer = carrier.SceneObject.Layer;
        OnDelay(carrier.countHelp);
        AudioManager.Instance.Shot(JoinedNames.Join("Happy_", Engine.Random.Range(1, 4)), 1f);
        txt_Box?.SetActive(false);
        StopRoutine(nameof(ShowEmoti));
        Enabled = false;
    }

    /// <summary>One emoticon cycle, as the timed routine "ShowEmoti": after <paramref name="time"/> seconds the bubble shows for 5 s, then the next cycle starts.</summary>
    public void ShowEmoti(float time) => StartRoutine(nameof(ShowEmoti), time, _showBubble);

    /// <summary>Releases the picked-up person after <paramref name="i"/> × 0.05 s, as the timed routine "OnDelay".</summary>
    public void OnDelay(int i) => StartRoutine(nameof(OnDelay), i * 0.05f, _joinRide);

    private void ShowBubble()
    {
        if (iconEmoti is not null && listEmoti.Length > 0) iconEmoti.Sprite = listEmoti[Engine.Random.Range(0, listEmoti.Length)];
        txt_Box?.SetActive(true);
        StartRoutine(nameof(ShowEmoti), 5f, _hideBubble);
    }

    private void HideBubble()
    {
        txt_Box?.SetActive(false);
        ShowEmoti(Engine.Random.Range(2f, 4f));
    }

    private void JoinRide()
    {
        if (polygonCollider2D is not null) polygonCollider2D.Enabled = true;
        myFollow.Enabled = true;
    }
}
