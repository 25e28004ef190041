using System.Numerics;
using Lifeline.Game.Level;

namespace Lifeline.Game.Hazards;

// Interim: replaced by the death-effects work.
public sealed class EffectManager : SingletonComponent<EffectManager>
{
    public void CreateBloodEffect(Vector3 position, string skinName) { }
}
