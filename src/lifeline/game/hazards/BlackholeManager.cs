using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

// Interim: replaced by the black-hole work.
public sealed class BlackholeManager : SingletonComponent<BlackholeManager>
{
    public Transform? blackholeOut;
    public Transform? blackholeIn;
    public void StartBlackHoleOut() { }
    public void EndBlackHoleOut() { }
    public void StartBlackHoleIn() { }
}
