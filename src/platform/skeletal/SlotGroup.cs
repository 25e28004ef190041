namespace Lifeline.Platform.Skeletal;

/// <summary>A body part: the slots (in draw order) whose <see cref="SlotData.Group"/> is <see cref="Name"/>.</summary>
public sealed class SlotGroup
{
    private readonly int[] _slotIndices;

    public SlotGroup(string name, int[] slotIndices)
    {
        Name = name;
        _slotIndices = slotIndices;
    }

    public string Name { get; }
    public IReadOnlyList<int> SlotIndices => _slotIndices;

    internal int[] SlotIndexArray => _slotIndices;
}
