using System.Collections;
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

    protected override void OnEnabled() => StartRoutine("ShowEmoti", ShowEmoti(Engine.Random.Range(2f, 4f)));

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
        StartRoutine(OnDelay(carrier.countHelp));
        AudioManager.Instance.Shot(JoinedNames.Join("Happy_", Engine.Random.Range(1, 4)), 1f);
        txt_Box?.SetActive(false);
        StopRoutine("ShowEmoti");
        Enabled = false;
    }

    public IEnumerator ShowEmoti(float time)
    {
        yield return Wait.Seconds(time);
        if (iconEmoti is not null && listEmoti.Length > 0) iconEmoti.Sprite = listEmoti[Engine.Random.Range(0, listEmoti.Length)];
        txt_Box?.SetActive(true);
        yield return Wait.Seconds(5f);
        txt_Box?.SetActive(false);
        StartRoutine("ShowEmoti", ShowEmoti(Engine.Random.Range(2f, 4f)));
    }

    public IEnumerator OnDelay(int i)
    {
        yield return Wait.Seconds(i * 0.05f);
        if (polygonCollider2D is not null) polygonCollider2D.Enabled = true;
        myFollow.Enabled = true;
    }
}
