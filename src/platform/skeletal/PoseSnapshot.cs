using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal;

/// <summary>A copy of a skeleton's local pose, kept in preallocated arrays, for cross-fading two animations.</summary>
internal sealed class PoseSnapshot
{
    private readonly Skeleton _skeleton;
    private readonly float[] _x, _y, _rotation, _scaleX, _scaleY;
    private readonly Color[] _colors;
    private readonly SkeletonAttachment?[] _attachments;

    public PoseSnapshot(Skeleton skeleton)
    {
        _skeleton = skeleton;
        var bones = skeleton.Bones.Count;
        _x = new float[bones];
        _y = new float[bones];
        _rotation = new float[bones];
        _scaleX = new float[bones];
        _scaleY = new float[bones];
        _colors = new Color[skeleton.Slots.Count];
        _attachments = new SkeletonAttachment?[skeleton.Slots.Count];
    }

    public void Capture()
    {
        for (var i = 0; i < _x.Length; i++)
        {
            var bone = _skeleton.Bones[i];
            _x[i] = bone.X;
            _y[i] = bone.Y;
            _rotation[i] = bone.RotationDegrees;
            _scaleX[i] = bone.ScaleX;
            _scaleY[i] = bone.ScaleY;
        }
        for (var i = 0; i < _colors.Length; i++)
        {
            _colors[i] = _skeleton.Slots[i].Color;
            _attachments[i] = _skeleton.Slots[i].Attachment;
        }
    }

    /// <summary>
    /// Sets the skeleton's pose to the captured one blended towards its current one by <paramref name="weight"/>
    /// (0 keeps the capture, 1 the current pose). Attachments switch halfway.
    /// </summary>
    public void BlendTowardsCurrent(float weight)
    {
        for (var i = 0; i < _x.Length; i++)
        {
            var bone = _skeleton.Bones[i];
            bone.X = _x[i] + (bone.X - _x[i]) * weight;
            bone.Y = _y[i] + (bone.Y - _y[i]) * weight;
            bone.RotationDegrees = _rotation[i] + ShortestArc(bone.RotationDegrees - _rotation[i]) * weight;
            bone.ScaleX = _scaleX[i] + (bone.ScaleX - _scaleX[i]) * weight;
            bone.ScaleY = _scaleY[i] + (bone.ScaleY - _scaleY[i]) * weight;
        }
        for (var i = 0; i < _colors.Length; i++)
        {
            var slot = _skeleton.Slots[i];
            slot.Color = Color.Lerp(_colors[i], slot.Color, weight);
            if (weight < 0.5f) slot.Attachment = _attachments[i];
        }
    }

    // The blend turns the short way round, so mixing 350 into 10 degrees does not spin the bone backwards.
    private static float ShortestArc(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
