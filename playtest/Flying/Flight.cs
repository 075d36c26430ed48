/*
 * Plays one seeded run of the app without a screen. Fly steps the host in a loop and decides what
 * to do from the settled scene, while Watch, called back on each step, boards new visits, lets the
 * pilot observe and enforces the time limits. Results arrive twice: OnResult notes a panel when it
 * is presented, and AnswerResult checks it and clicks a button once it can be used. Each visit
 * gets a new pilot, so counts that must outlast a replay are kept here.
 */
using Lobby;

namespace Parlour.Playtest;

/// <summary>One seed of one game: from the lobby through a whole game and its end panel, back to the lobby.</summary>
public sealed class Flight : IDisposable
{
    /// <summary>
    /// In virtual seconds since the last NoteProgress, not since the last click.
    /// </summary>
    private const double HangTime = 60;
    private const double ReplayChance = 0.1;

    private readonly MiniGameObject _game;
    private readonly Monkey? _monkey;
    private readonly Dictionary<string, int> _tallies = [];
    /// <summary>
    /// Fly sets the first one and Board replaces it, so IsFinished starts out false again after a
    /// replay.
    /// </summary>
    private Pilot _pilot = null!;
    private Scene? _scene;
    /// <summary>
    /// Kept apart from _lastResult, since a panel is presented before its buttons can be clicked.
    /// </summary>
    private ResultPanel? _checkedResult;
    private ResultPanel? _lastResult;
    private double _lastProgress;
    private double _nextMove;
    private int _gamesPlayed;

    /// <summary>How many times the game's scene has been entered.</summary>
    internal int Visits { get; private set; }

    /// <param name="preferences">The store of an earlier flight, to start the app again on.</param>
    public Flight(MiniGameObject game, long seed, bool withMonkey = false, Album? album = null, MemoryPreferences? preferences = null)
    {
        _game = game;
        Seed = seed;
        // Host, pilot and monkey get different seeds from the one number, so a run can be
        // repeated. For seed 5 they are 5, -6 and 162.
        Random = new Rng(~seed);
        Host = new HeadlessHost(seed, preferences);
        Driver = new Driver(Host) { Album = album };
        _monkey = withMonkey ? new Monkey(Driver, new Rng(seed * 31 + 7)) : null;
    }

    public HeadlessHost Host { get; }

    public Driver Driver { get; }

    /// <summary>How often each thing that the pilot counts has happened.</summary>
    public IReadOnlyDictionary<string, int> Tallies => _tallies;

    internal long Seed { get; }

    internal Rng Random { get; }

    private double Now => Host.World.Time;

    /// <summary>Flies it to the end, or throws a <see cref="PlaytestFailure"/>.</summary>
    /// <param name="stopWhen">Ends the flight early, between two moves.</param>
    public void Fly(Func<bool>? stopWhen = null)
    {
        // This pilot stores the preferences, which has to happen before the app starts, and
        // supplies the time limit until the scene is first boarded.
        _pilot = PilotRegistry.Create(_game);
        _pilot.Prepare(Host.Preferences, Seed);
        Host.StartApp();
        Host.Stepped += Watch;
        GameOverManager.mInstance!.Presented += OnResult;

        // With no stopWhen the comparison is null != true, so the loop ends only by the return
        // below or by an exception.
        while (stopWhen?.Invoke() != true)
        {
            Host.Step();
            // The finished lobby must be matched first, or the game would be opened again. A
            // result that fits no case, null included, just leads to another step.
            switch (Driver.SettledScene())
            {
                case LobbyScene when _pilot.IsFinished:
                    return;
                case LobbyScene:
                    Driver.OpenFromLobby(_game);
                    break;
                // The monkey is asked before the clock is looked at, so it can strike during the
                // pilot's pause. When it does, the pilot makes no move in that step.
                case { } scene when scene == _scene && _monkey?.Interrupt() != true && Now >= _nextMove:
                    Move();
                    break;
            }
        }
    }

    public void Dispose() => Host.Dispose();

    internal void NoteProgress() => _lastProgress = Now;

    internal void Tally(string what) => _tallies[what] = _tallies.GetValueOrDefault(what) + 1;

    private void Watch()
    {
        // A replay loads a new scene object under the same name, so comparing objects and not
        // names is what makes it count as another visit.
        if (Host.World.Scenes.Loaded[^1] is var scene && scene != _scene && scene.Name == _game.mSceneName)
            Board(scene);
        if (_scene is { IsAlive: true })
        {
            _pilot.Observe();
            _pilot.TakeDueShots();
        }
        _monkey?.NoteFrame();

        if (Now - _lastProgress > HangTime)
            throw new PlaytestFailure($"hung: nothing happened for {HangTime} s (last miss: {Driver.LastMiss ?? "none"})");
        // World time runs on through replays, so the limit covers the whole flight and not one
        // visit.
        if (Now > _pilot.TimeLimit)
            throw new PlaytestFailure($"not finished after {_pilot.TimeLimit} s");
    }

    /// <summary>
    /// Forgetting the last result lets the new scene report its own end. Visits goes up before the
    /// pilot boards, so the pilot already finds this visit counted.
    /// </summary>
    private void Board(Scene scene)
    {
        (_scene, _lastResult) = (scene, null);
        Visits++;
        _pilot = PilotRegistry.Create(_game);
        _pilot.Board(this, scene);
        _monkey?.NoteVisit();
        NoteProgress();
    }

    private void OnResult(ResultPanel panel)
    {
        // Only a level may follow another result in one scene, once that has been answered and is gone.
        if (_lastResult != null && !(panel is LevelResultPanel && _lastResult is { SwallowsInput: true, IsAlive: false }))
            throw new PlaytestFailure("the game reported its end twice");
        // A level panel leaves the pilot unfinished, because the next level may follow in this
        // scene. Another panel finishes it at once, and a replay undoes that through the new
        // pilot.
        _lastResult = panel;
        _pilot.IsFinished |= panel is not LevelResultPanel;
        NoteProgress();
    }

    /// <summary>
    /// Takes the first step that applies and leaves the rest to later calls. Open panels come
    /// before the pilot's own move, since Act must not run beneath them.
    /// </summary>
    private void Move()
    {
        // People pause between moves; pictures wait for the dust to settle.
        _nextMove = Now + (Driver.Album != null ? 0.8 : Random.Range(0f, 0.3f));
        // Tried before popups are dismissed, so that a pilot on its way out confirms the question
        // instead of closing it.
        if (_pilot.WantsToLeave && Driver.TryClick("Yes"))
            return;
        if (Driver.DismissPopup())
            return;

        if (GameOverManager.mInstance!.OpenPanel is { } result)
            AnswerResult(result);
        else if (ModeSelectionManager.mInstance is { mIsModeSelectionComplete: false } modes)
            ChooseMode(modes);
        else if (_pilot.WantsToLeave)
            _pilot.IsFinished |= Driver.TryClick("Back");
        else
            _pilot.Act();
    }

    private void ChooseMode(ModeSelectionManager modes)
    {
        // Odd seeds take button 0 and even seeds button 1: seed 1 gives 2 & 1 = 0, seed 2 gives 3
        // & 1 = 1.
        Driver.Click(modes.ModeButtons[(int)((Seed + 1) & 1)]);
        _pilot.ChooseOptions();
        Host.Run(0.4);
        Driver.Shot("mode");
        Driver.Click(modes.PlayButton);
        Tally($"mode {modes.mGameType}");
        if (Driver.Album == null)
            return;
        Host.Run(0.7);
        Driver.Shot("start");
    }

    private void AnswerResult(ResultPanel panel)
    {
        // The buttons are still fading in. Nothing is recorded yet, so a later move tries the same
        // panel again.
        if (panel.LobbyButton.Parent!.Opacity < 1)
            return;
        // A click can miss and bring the same panel back here, so the check, picture and counts
        // are tied to its first time.
        if (panel != _checkedResult)
        {
            _checkedResult = panel;
            _pilot.CheckResult(panel);
            Driver.Shot(panel.Result is { } result ? $"end-{result.ToString().ToLowerInvariant()}" : "end");
            if (panel.Result != null)
                Tally($"result {panel.Result}");
            _gamesPlayed += panel is LevelResultPanel ? 0 : 1;
        }
        // With GamesWanted at 3, the panels after games 1 and 2 are replayed for certain, and from
        // the third on there is a one in ten chance.
        bool goesOn = panel is LevelResultPanel ? _pilot.WantsNextLevel : _gamesPlayed < _pilot.GamesWanted || Random.Chance(ReplayChance);
        _pilot.IsFinished |= !goesOn;
        Driver.TryClick(goesOn ? panel.ReplayButton : panel.LobbyButton);
    }
}
