using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Rope;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.UI;

namespace Lifeline.Game.Rope;

/// <summary>
/// The hook at the free end of the rope: grabbed by a press on it, chases the pointer while held,
/// snaps onto the attachment point when let go inside the end zone, and while a touch is held after
/// that releases the people. Colours the rope and the end-zone ring by the rope's state.
/// </summary>
public sealed class PlayerScript : Component, ITriggerEnter2D, ITriggerExit2D
{
    public RigidBody2D rb2D = null!;
    public Transform hook = null!;
    public int endLayer;
    public InputController inputController = null!;
    public EndZoneRing? circle;
    public SpriteRenderer? ringSprite;
    public Color yellowSprite = Color.Yellow;
    public Color greenSprite = Color.Green;
    public Color blackSprite = Color.Black;
    public float speed = 600f;
    public SceneObject? rope;
    public Rope2D? rope2D;
    public bool reached;
    public bool inArea;
    public bool firstPeople = true;
    public int touch;

    /// <summary>Radius of the hook's solid body; the hook's centre keeps this far from every obstacle.</summary>
    public float hookRadius = 0.18f;
    private Camera2D? _camera;

    /// <summary>The obstacles the hook may not enter (the rope's own list).</summary>
    public IReadOnlyList<RopeObstacle> obstacles = Array.Empty<RopeObstacle>();

    private readonly Action _freezeRopeSoon;
    private readonly Action _firstRelease;
    private bool _firstReleaseDue;

    public PlayerScript()
    {
        _freezeRopeSoon = FreezeRopeSoon;
        _firstRelease = FirstRelease;
    }

    protected override void OnFirstFrame()
    {
        rope = Engine.FindByName("Rope");
        rope2D = rope?.GetComponent<Rope2D>();
        ApplyRopeColour();
    }

    protected override void OnFrameUpdate()
    {
        var game = GameManager.Instance;
        var level = LevelManager.Instance;
        if (!game.isPlaying || level.checkWin || !level.playLevel) return;
        if (_firstReleaseDue && !PlayKeys.IsPlayInFront(Engine)) KeepFirstRider();

        // A press on a page or panel (the pause card, a pop-up) is the UI's, not the hook's.
        if (inputController.IsMouseDown())
        {
            GrabHookUnderPointer();
        }
        else if (inputController.IsMouseUp2())
        {
            if (game.selectEnd && game.PeopleOnRope == 0) level.slideNumber++;
            game.selectEnd = false;
            if (inArea)
            {
                rb2D.Transform.Position = hook.Position;
                rb2D.Velocity = Vector2.Zero;
                game.Calculate();
                reached = true;
                if (GameData.CurrentLevel == 1 && LevelProgressData.indexLevelInProgress != 2) Tutorial.Instance.SetCompletPart(1);
                circle?.SetBool("touching", false);
            }
            StartRoutine(nameof(FreezeRopeSoon), 0.1f, _freezeRopeSoon);
        }
        else if (inputController.IsWorldPress() && reached && game.isPlaying)
        {
            if (firstPeople)
            {
                _firstReleaseDue = true;
                StartRoutine(nameof(FirstRelease), 0.1f, _firstRelease);
                firstPeople = false;
            }
            else
            {
                game.Timmer();
            }
        }
        ApplyRopeColour();
        if (game.selectEnd && game.PeopleOnRope == 0) game.Calculate();
    }

    /// <summary>
    /// Takes hold of the hook when the pointer is on it. Besides a press during play, the start control calls
    /// it with the press that starts play, so a first press on the hook grabs it in the same gesture.
    /// </summary>
    public void GrabHookUnderPointer()
    {
        if (!GameManager.Instance.isPlaying || !LevelManager.Instance.playLevel || !IsPointerOnHook()) return;
        GameManager.Instance.selectEnd = true;
        if (GameData.CurrentLevel == 1 && LevelProgressData.indexLevelInProgress != 2) Tutorial.Instance.SetCompletPart(0);
        SetRopeEnabled(true);
    }

    public bool IsPointerOnHook()
    {
        var point = inputController.GetMousePosition();
        return Engine.Require<PhysicsSystem>().OverlapPoint(new Vector2(point.X, point.Y), endLayer) is not null;
    }

    protected override void OnPhysicsStep()
    {
        var game = GameManager.Instance;
        if (!game.selectEnd || game.PeopleOnRope != 0 || LevelManager.Instance.checkWin)
        {
            rb2D.Velocity = Vector2.Zero;
            return;
        }
        var pointer = inputController.GetMousePosition();
        var position = rb2D.Position;
        var velocity = (new Vector2(pointer.X, pointer.Y) - position) * Time.DeltaTime * speed;
        rb2D.Velocity = KeepInView(position, KeepOutOfObstacles(position, velocity));
        reached = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            Log.Info("Player Reached..!!");
            inArea = true;
            circle?.SetBool("touching", true);
            return;
        }
        if (other.Tag == "obstacles") Log.Info("touched..");
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            circle?.SetBool("touching", false);
            inArea = false;
            return;
        }
        if (other.Tag == "obstacles") Log.Info("touched..");
    }

    /// <summary>The rope's colour: dark while people ride, green once hooked, yellow while free.</summary>
    public Color RopeColour =>
        GameManager.Instance.PeopleOnRope > 0 ? blackSprite : reached ? greenSprite : yellowSprite;

    private void ApplyRopeColour()
    {
        var colour = RopeColour;
        if (rope2D is not null)
        {
            rope2D.lineColor = colour;
            rope2D.riding = GameManager.Instance.PeopleOnRope > 0;
        }
        if (ringSprite is not null) ringSprite.Color = colour;
    }

    // A pointer dragged out of the window, or a slide along an obstacle, must not carry the hook off the screen:
    // a hook out of view cannot be grabbed again, and the step could only be restarted.
    private Vector2 KeepInView(Vector2 position, Vector2 velocity)
    {
        // The step's camera, found once rather than by a scene walk on every physics step of a drag.
        if (_camera is null || _camera.IsDestroyed) _camera = Camera2D.MainOf(Engine);
        if (_camera is not { } camera) return velocity;
        var step = Time.FixedDeltaTime;
        var inset = camera.ViewSize * 0.5f - new Vector2(hookRadius);
        var next = Vector2.Clamp(position + velocity * step, camera.Center - inset, camera.Center + inset);
        return (next - position) / step;
    }

    /// <summary>Trims this step's move so the hook stops at an obstacle's surface instead of entering it.</summary>
    private Vector2 KeepOutOfObstacles(Vector2 position, Vector2 velocity)
    {
        if (obstacles.Count == 0) return velocity;
        var step = Time.FixedDeltaTime;
        var allowed = EndConstraint.Resolve(position, position + velocity * step, hookRadius, obstacles);
        return (allowed - position) / step;
    }

    private void SetRopeEnabled(bool on)
    {
        var wrapping = rope?.GetComponent<WrappingRope>();
        if (wrapping is not null) wrapping.Enabled = on;
    }

    // Called 0.1 s after each let-go and after the first hold; waits and calls, so a hold between bursts allocates nothing.
    private void FreezeRopeSoon()
    {
        if (rope2D is not null) rope2D.time = 0f;
        SetRopeEnabled(false);
    }

    private void FirstRelease()
    {
        _firstReleaseDue = false;
        GameManager.Instance.Timmer();
    }

    // The first rider leaves a moment after the press that sends them. Whatever covers play in that moment takes the
    // press, as it takes a held one or the latched toggle, so the rider waits for the next press.
    private void KeepFirstRider()
    {
        StopRoutine(nameof(FirstRelease));
        _firstReleaseDue = false;
        firstPeople = true;
    }
}
