/*
 * Times the phases of a frame and prints per-frame averages to standard error, only when
 * LIFELINE_PHASES is 1. Start stamps the clock, each Mark charges the time since the previous
 * stamp to one phase and stamps again, and Report divides the running totals by Frames, which
 * callers must count.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
namespace Lifeline.Desktop.Hosting;
internal static class PhaseProbe
{
    public static readonly bool On = Environment.GetEnvironmentVariable("LIFELINE_PHASES") == "1";
    private static readonly double[] Sums = new double[8];
    private static long _last;
    public static int Frames;
    public static long FlushTicks, TextTicks;
    public static long Flushes, Vertices, Indices, TextCalls, Glyphs, BlendedFlushes;
    [DllImport("libGL.so.1")] private static extern void glFinish();
    public static void Start() { if (!On) return; _last = Stopwatch.GetTimestamp(); }
    public static void Mark(int phase, bool finish)
    {
        if (!On) return;
        // Waits for the GPU to complete the commands issued so far, so their cost lands in this
        // phase, not a later one.
        if (finish) glFinish();
        var now = Stopwatch.GetTimestamp();
        // Ticks become milliseconds: at 10,000,000 ticks a second, 25,000 ticks add 2.5.
        Sums[phase] += (now - _last) * 1000.0 / Stopwatch.Frequency;
        _last = now;
    }
    /// <summary>
    /// Each array holds calls, vertices and indices, in that order.
    /// </summary>
    private static readonly Dictionary<string, long[]> Kinds = new();
    private static string _kind = "";
    public static void Kind(string k) { if (!On) return; _kind = k; if (!Kinds.ContainsKey(k)) Kinds[k] = new long[3]; Kinds[k][0]++; }
    /// <summary>
    /// Credits the counts to the kind last passed to Kind, so Kind must be called first.
    /// </summary>
    public static void KindVerts(int v, int i) { if (!On || _kind == "") return; Kinds[_kind][1] += v; Kinds[_kind][2] += i; }
    public static void Report()
    {
        // Every average divides by Frames, so nothing is printed at zero.
        if (!On || Frames == 0) return;
        if (Environment.GetEnvironmentVariable("KINDS") == "1") foreach (var (k, v) in Kinds) Console.Error.WriteLine($"KIND {k}: calls={v[0]/(double)Frames:0.0} verts={v[1]/(double)Frames:0} idx={v[2]/(double)Frames:0}");
        Console.Error.WriteLine($"PHASES frames={Frames} tick={Sums[0]/Frames:0.000} submit={Sums[1]/Frames:0.000} fill={Sums[2]/Frames:0.000} present={Sums[3]/Frames:0.000} ms; flushes={Flushes/(double)Frames:0.0} verts={Vertices/(double)Frames:0} idx={Indices/(double)Frames:0} flushms={FlushTicks*1000.0/Stopwatch.Frequency/Frames:0.000} text={TextCalls/(double)Frames:0.0} glyphs={Glyphs/(double)Frames:0}");
    }
}
