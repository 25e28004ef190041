namespace Lifeline.Services;

/// <summary>The list of promoted games; its JSON is the remote value {"Moregames": [...]}.</summary>
public sealed class MoregameInfors
{
    public List<MoregameInfor> Moregames = new();
}
