namespace PipKitchen.Engine.Services;

/// <summary>
/// When the game hears the answers of outside work: pings, web requests, downloads and decodes.
/// In a window time is real and an answer is published as soon as it arrives. In a simulated run
/// (<see cref="Simulate"/>, which the headless program turns on) an answer is handed over at a fixed
/// simulated delay after the work began, never earlier, at the start of the first frame at or past
/// that time; if the real answer is not in by then, that frame waits for it, up to the work's own
/// real-time limit, after which the work counts as failed. The same seed and data then give the same
/// run however busy the machine is.
/// </summary>
public sealed class IoDelivery
{
    private readonly List<(double Due, IoTicket Ticket, Action GiveUp)> _schedule = new(16);
    private double _now;
    private DateTime _startDate;

    /// <summary>The delays in force, or null when time is real.</summary>
    public IoDelays? Delays { get; private set; }

    public bool Simulated => Delays is not null;

    /// <summary>Answers held for a later frame.</summary>
    public int Pending => _schedule.Count;

    /// <summary>How many deliveries found the answer not yet in and waited for it.</summary>
    public int Waits { get; private set; }

    /// <summary>
    /// Holds the answers of work started from now on until their simulated delay has passed, and makes
    /// <see cref="Now"/> the start of <paramref name="today"/> (local midnight) plus the simulated time.
    /// </summary>
    public void Simulate(IoDelays delays, DateTime today = default)
    {
        ArgumentNullException.ThrowIfNull(delays);
        if (delays.Problem() is { } problem) throw new ArgumentException(problem, nameof(delays));
        Delays = delays;
        _startDate = (today == default ? DateTime.Now : today).Date - TimeSpan.FromSeconds(_now);
    }

    /// <summary>
    /// The calendar's time as the game sees it: the system clock when time is real; in a simulated run the
    /// day it started at midnight plus the simulated seconds, so dates the game saves repeat from run to run.
    /// </summary>
    public DateTime Now => Delays is null ? DateTime.Now : DateTime.SpecifyKind(_startDate + TimeSpan.FromSeconds(_now), DateTimeKind.Local);

    /// <summary>A ticket for work about to start; held on the schedule when the run is simulated.</summary>
    internal IoTicket Begin(IoKind kind, TimeSpan realLimit, Action giveUp)
    {
        var ticket = new IoTicket(Simulated, realLimit);
        if (Delays is { } delays) _schedule.Add((_now + delays.Of(kind), ticket, giveUp));
        return ticket;
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread; its outcome is delivered like any other answer.</summary>
    public BackgroundWork<T> Run<T>(IoKind kind, Func<T> work, TimeSpan realLimit)
    {
        ArgumentNullException.ThrowIfNull(work);
        var handle = new BackgroundWork<T>();
        var ticket = Begin(kind, realLimit, () => handle.Fail("no answer within " + realLimit.TotalSeconds + " s"));
        _ = Task.Run(() =>
        {
            try
            {
                var value = work();
                ticket.Arrive(() => handle.Succeed(value));
            }
            catch (Exception ex)
            {
                ticket.Arrive(() => handle.Fail(ex.GetType().Name + ": " + ex.Message));
            }
        });
        return handle;
    }

    /// <summary>The frame's clock step: publishes every answer whose time has come (game thread, before any game code).</summary>
    internal void Step(float deltaSeconds)
    {
        _now += deltaSeconds;
        for (var i = 0; i < _schedule.Count;)
        {
            var (due, ticket, giveUp) = _schedule[i];
            if (due > _now + 1e-9) { i++; continue; }
            _schedule.RemoveAt(i);
            if (ticket.Deliver(giveUp)) Waits++;
        }
    }
}
