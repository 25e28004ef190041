using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Rope;

namespace Lifeline.Game.Rope;

/// <summary>
/// The rope between the start post and the hook. While enabled it follows the hook each physics step,
/// wrapping over the corners of the obstacles it meets and unwrapping when it swings back, and keeps its
/// shape as <see cref="RopePiece"/> children of <see cref="piecesParent"/>, in order from the start post.
/// Disabled, it keeps the shape it had.
/// </summary>
public sealed class WrappingRope : Component
{
    public Transform anchor = null!;
    public Transform end = null!;
    public Transform piecesParent = null!;
    public List<RopeObstacle> obstacles = new();

    private RopeWrapper? _wrapper;
    private int _syncedRevision = -1;

    public RopeWrapper Wrapper => _wrapper ??= new RopeWrapper(obstacles, Flat(anchor.Position), Flat(end.Position));

    // The rope exists from the start, even while disabled, so the path can be read before the first drag.
    protected override void OnCreated() => SyncPieces();

    protected override void OnPhysicsStep()
    {
        Wrapper.MoveEnd(Flat(end.Position));
        SyncPieces();
    }

    protected override void OnLateUpdate()
    {
        // The hook can be placed by hand between steps (the snap into the end zone); keep the last piece on it.
        if (Flat(end.Position) == Wrapper.End) return;
        Wrapper.MoveEnd(Flat(end.Position));
        SyncPieces();
    }

    /// <summary>Brings the child pieces in line with the wrapper: one per segment, in order, reusing objects.</summary>
    public void SyncPieces()
    {
        var wrapper = Wrapper;
        var segments = wrapper.SegmentCount;
        while (piecesParent.ChildCount > segments)
        {
            var extra = piecesParent.GetChild(piecesParent.ChildCount - 1).SceneObject;
            extra.SetParent(null);
            extra.Destroy();
        }
        while (piecesParent.ChildCount < segments)
            Engine.CreateObject("RopePiece", piecesParent.SceneObject).AddComponent<RopePiece>();
        if (_syncedRevision == wrapper.Revision && segments > 0 && LastPieceMatches(wrapper)) return;
        for (var i = 0; i < segments; i++)
        {
            var piece = piecesParent.GetChild(i).SceneObject.GetComponent<RopePiece>()!;
            var segment = wrapper.GetSegment(i);
            piece.Front = new Vector3(segment.Front, 0f);
            piece.Back = new Vector3(segment.Back, 0f);
            piece.Transform.Position = piece.Front;
        }
        _syncedRevision = wrapper.Revision;
    }

    private bool LastPieceMatches(RopeWrapper wrapper)
    {
        var last = piecesParent.GetChild(wrapper.SegmentCount - 1).SceneObject.GetComponent<RopePiece>();
        return last is not null && Flat(last.Back) == wrapper.End;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
