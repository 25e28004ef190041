using System.Collections;
using System.Globalization;
using System.Net.NetworkInformation;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>
/// Diagnostics: the frame rate averaged over half a second, drawn in a box at the top left, and an optional
/// connectivity probe (<see cref="ConnectionTest"/>) that pings a fixed address every 2 game seconds.
/// </summary>
public sealed class Fps : ServiceView
{
    public double updateInterval = 0.5;
    public double accum;
    public double frames;
    public double timeleft;
    public string fps = "";
    public string ping = "";
    public RectF rect = new(50, 10, 400, 50);
    public bool isConnectedToInternet;
    public float maxTime = 2f;
    public float timeTaken;

    public override ViewLayer Layer => ViewLayer.Diagnostics;

    protected override void OnFirstFrame()
    {
        timeleft = updateInterval;
        Time.TargetFrameRate = 300;
    }

    protected override void OnFrameUpdate()
    {
        timeleft -= Time.DeltaTime;
        // A stopped clock has no frame rate to add; dividing by its zero frame time would poison the average.
        if (Time.DeltaTime > 0f) accum += Time.TimeScale / Time.DeltaTime;
        frames++;
        if (timeleft > 0) return;
        fps = (frames > 0 ? accum / frames : 0).ToString("f0", CultureInfo.InvariantCulture);
        timeleft = updateInterval;
        accum = 0;
        frames = 0;
    }

    public override void Draw(IDrawSurface surface)
    {
        surface.FillRect(rect, new Color(0, 0, 0, 140));
        surface.Text(fps + " FPS", new System.Numerics.Vector2(rect.X + 10, rect.Y + 10), 30, Color.White, FontWeight.Regular);
    }

    /// <summary>Starts the endless probe; a ping that takes longer than <see cref="maxTime"/> game seconds marks the device offline.</summary>
    public void ConnectionTest() => StartRoutine(nameof(ConnectionTest), Probe());

    private IEnumerator Probe()
    {
        var address = Host.Settings.PingAddress;
        while (true)
        {
            yield return Wait.Seconds(2f);
            using var pinger = new Ping();
            var reply = pinger.SendPingAsync(address, (int)(maxTime * 1000));
            timeTaken = 0;
            var timedOut = false;
            while (!reply.IsCompleted)
            {
                timeTaken += Time.DeltaTime;
                if (timeTaken > maxTime)
                {
                    isConnectedToInternet = false;
                    timedOut = true;
                    break;
                }
                yield return Wait.NextFrame;
            }
            if (!timedOut)
            {
                var ok = reply.IsCompletedSuccessfully && reply.Result.Status == IPStatus.Success;
                isConnectedToInternet = ok;
                if (ok) ping = reply.Result.RoundtripTime.ToString(CultureInfo.InvariantCulture);
            }
            yield return Wait.NextFrame;
        }
    }
}
