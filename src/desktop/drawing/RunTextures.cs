namespace Lifeline.Desktop.Drawing;

/// <summary>
/// The textures one run has bound, one to a texture unit. A vertex names its texture by sampler number: 0 for an
/// untextured vertex, 1 to <see cref="Units"/> for the texture on unit 0 to <see cref="Units"/> - 1. Interleaved text,
/// characters and flat shapes stay in one run until a texture past the last unit is needed.
/// </summary>
internal sealed class RunTextures
{
    /// <summary>Texture units one run binds; the combined shader has a sampler for each.</summary>
    public const int Units = 4;

    private readonly uint _untextured;
    private readonly uint[] _bound = new uint[Units];

    /// <param name="untextured">The texture id that means "no texture" (raylib's white pixel).</param>
    public RunTextures(uint untextured) => _untextured = untextured;

    public int Count { get; private set; }

    /// <summary>The texture on <paramref name="unit"/>.</summary>
    public uint this[int unit] => _bound[unit];

    /// <summary>
    /// The sampler number for <paramref name="texture"/>, binding it to the next free unit if it is new;
    /// false when every unit holds another texture, so the run must end first.
    /// </summary>
    public bool TryTake(uint texture, out int sampler)
    {
        sampler = 0;
        if (texture == _untextured) return true;
        for (var unit = 0; unit < Count; unit++)
        {
            if (_bound[unit] != texture) continue;
            sampler = unit + 1;
            return true;
        }
        if (Count == Units) return false;
        _bound[Count++] = texture;
        sampler = Count;
        return true;
    }

    /// <summary>Frees every unit, for the next run.</summary>
    public void Clear() => Count = 0;
}
