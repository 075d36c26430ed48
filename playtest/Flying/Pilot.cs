using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Parlour.Playtest;

/// <summary>A scripted player for one visit to a game's scene. It may read the game's state, but acts only through its driver.</summary>
/// <remarks>The monkey moves too, so a pilot decides from what it finds and not from what it last did.</remarks>
public abstract class Pilot(string gameId)
{
    private readonly List<(double Time, string Moment)> _plannedShots = [];
    private Flight _flight = null!;

    public string GameId => gameId;

    /// <summary>The most virtual seconds that a whole flight may take.</summary>
    public virtual double TimeLimit => 3600;

    /// <summary>The game has been played out. Reaching the lobby from here on passes the flight.</summary>
    public bool IsFinished { get; protected internal set; }

    /// <summary>Set to have the flight leave by the back button, for a game that has no natural end.</summary>
    public bool WantsToLeave { get; protected set; }

    /// <summary>
    /// Games to play in a row by the result panel's replay button, for a game that meets its rarer rules only in a few of its
    /// games. Beyond these, a flight plays again now and then.
    /// </summary>
    public virtual int GamesWanted => 1;

    /// <summary>After a level's panel: go on in this scene, and not to the lobby.</summary>
    public virtual bool WantsNextLevel => false;

    protected Driver Driver => _flight.Driver;

    protected World World => Driver.World;

    /// <summary>The pilot's own generator, apart from the game's.</summary>
    protected Rng Random => _flight.Random;

    /// <summary>For choosing a mode or a manner of play.</summary>
    protected long Seed => _flight.Seed;

    /// <summary>How many times the flight has come into the game's scene, this time included: 2 after one replay.</summary>
    protected int Visit => _flight.Visits;

    /// <summary>Stores what the app should find when it starts.</summary>
    public virtual void Prepare(IPreferences preferences, long seed) { }

    /// <summary>Picks the game's own options on the mode panel. The flight then picks the mode and presses Play.</summary>
    public virtual void ChooseOptions() { }

    /// <summary>Runs after every frame of the scene: notices moves, whoever made them, and checks the invariants.</summary>
    public abstract void Observe();

    /// <summary>Makes one move, if it is a person's turn. Never called while a shell panel is open.</summary>
    public abstract void Act();

    /// <summary>Checks a result that the shell shows, once its buttons are in.</summary>
    public virtual void CheckResult(ResultPanel panel) => Check(false, "the shell shows a result that the pilot does not expect");

    internal virtual void Board(Flight flight, Scene scene) => _flight = flight;

    internal void TakeDueShots()
    {
        while (_plannedShots.FindIndex(shot => shot.Time <= World.Time) is >= 0 and var due)
        {
            Driver.Shot(_plannedShots[due].Moment);
            _plannedShots.RemoveAt(due);
        }
    }

    protected static void Check([DoesNotReturnIf(false)] bool holds, [CallerArgumentExpression(nameof(holds))] string rule = "")
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }

    /// <summary>Says that the game has moved on. A game that goes a minute without this has hung.</summary>
    protected void Progress() => _flight.NoteProgress();

    /// <summary>Counts something that happened, for the sweep's summary.</summary>
    protected void Tally(string what) => _flight.Tally(what);

    /// <summary>Takes a picture, now or a little later, if pictures are wanted and this moment has none yet.</summary>
    protected void Shot(string moment, double delay = 0)
    {
        if (delay <= 0)
            Driver.Shot(moment);
        else if (Driver.Album != null)
            _plannedShots.Add((World.Time + delay, moment));
    }

    /// <summary>Keeps the hand still until every planned picture has been taken. Only from within <see cref="Act"/>.</summary>
    protected void AwaitPlannedShots()
    {
        while (_plannedShots.Count > 0)
        {
            Driver.Host.Run(Math.Max(_plannedShots.Min(shot => shot.Time) - World.Time, 0) + 0.02);
            TakeDueShots();
        }
    }

    /// <summary>Like <see cref="Shot"/>, but keeps the hand still while the picture settles. Only from within <see cref="Act"/>.</summary>
    protected void Pose(string moment, double seconds = 0.6)
    {
        if (Driver.Album?.Has(moment) == false)
            Driver.ShotAfter(seconds, moment);
    }
}
