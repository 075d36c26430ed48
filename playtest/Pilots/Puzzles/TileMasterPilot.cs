using SubGames.BoardGames.Tile_Master.Scripts;

namespace Parlour.Playtest;

/// <summary>
/// Plays authored and generated levels, with care or at random, and recounts the covers from where the tiles lie. After its first
/// level it sets the generator's icon count to one under which the icon groups of the next level turn on their rarer rules.
/// </summary>
public sealed class TileMasterPilot() : Pilot<TileMasterScene>(TileMasterScene.Descriptor)
{
    // Small levels are quick, so a flight that starts on them plays more.
    private const int DeepLevelsPerVisit = 5;
    private const int ShallowLevelsPerVisit = 16;

    /// <summary>Longer than a tap waits before its tile is taken.</summary>
    private const double TakeDelay = 0.2;

    // Odd seeds start deep in the generator, on stacks of three layers or more; seed 1, which the bench flies, on the largest.
    // Even seeds start on the last levels of a single layer, before a second may be drawn, some of them on an authored level
    // below those, and climb from there.
    private static readonly int[] s_deepLevels = [201, 185, 300, 190, 240, 183, 500, 195, 210, 260];
    private static readonly int[] s_shallowLevels = [22, 23, 1, 22, 23, 11, 22, 23, 9, 22];

    private static readonly Vector2[] s_nearby = [new(0, 0), new(-6, -6), new(-6, 6), new(6, -6), new(6, 6)];

    private List<int> _plan = [];
    private Pile? _pile;
    private (int Board, int Tray) _seen;
    private int _levelNo;
    private int _generatedLevels;
    private int _matched;
    private bool _isCareless;
    private bool _hasLost;

    public override bool WantsNextLevel => _generatedLevels < (IsDeep ? DeepLevelsPerVisit : ShallowLevelsPerVisit);

    private BoardController Game => Scene.Game;

    private bool IsCleared => _seen == (0, 0);

    private bool IsDeep => StartsDeep(Seed);

    public override void Prepare(IPreferences preferences, long seed)
    {
        var levels = StartsDeep(seed) ? s_deepLevels : s_shallowLevels;
        preferences.SetInt(BoardController.LevelCountPlayerPrefKey, levels[seed / 2 % levels.Length]);
    }

    private static bool StartsDeep(long seed) => seed % 2 == 1;

    public override void Act()
    {
        // The careless click on whatever they see, covered or not, and do not wait for the last tile to land.
        if (Game.Pile.Covers.Count == 0 || !(Game.mTileCanBeTapped || _isCareless))
            return;
        var tiles = Game.mBoard.Tiles;
        if (Game.mTileCanBeTapped && Random.Chance(0.03))
        {
            TryCovered();
            return;
        }
        if (_isCareless || Game.mTutorial.mTutorialStarted)
        {
            var onBoard = Game.Pile.Covers.Keys.Select(id => tiles[id]).ToList();
            var bright = onBoard.FindAll(tile => tile.Interactable);
            Driver.ClickAt(Random.Pick(bright.Count == 0 || Random.Chance(0.2) ? onBoard : bright).WorldCenter);
            return;
        }
        _plan.RemoveAll(id => !Game.Pile.Covers.ContainsKey(id));
        if (_plan.Count == 0)
            _plan = TileMasterPlanner.Plan(Game.Pile, Game.Tray, Random, attempts: 10);
        if (_plan is [var next, ..])
            Driver.TryClick(tiles[next]);
    }

    public override void Observe()
    {
        if (Game.Pile.Level.Layers.Length == 0)
            return;
        if (Game.Pile != _pile)
            BeginLevel();
        Check(Game.LevelNo == _levelNo || (IsCleared && Game.LevelNo == _levelNo + 1), "the level rises only on a win, and by one");
        _hasLost |= !IsCleared && GameOverManager.mInstance!.OpenPanel != null;

        var now = (Board: Game.Pile.Covers.Count, Tray: Game.Tray.Icons.Count);
        if (now == _seen)
            return;
        Check(!_hasLost, "nothing is taken once the level is lost");
        if (now.Board + now.Tray < _seen.Board + _seen.Tray)
        {
            _matched += 3;
            Shot("match", delay: 0.15);
        }
        _seen = now;
        Progress();
        CheckTiles();
        if (now.Tray == 6)
            Shot("last-place", delay: 0.5);
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(Driver.Shows(IsCleared ? "Level Complete" : "Level Failed"), "a level is won exactly when every tile is gone");
        bool holdsMatch = Game.Tray.Icons.CountBy(icon => icon).Any(kind => kind.Value >= 3);
        Check(IsCleared || (_seen.Tray == 7 && !holdsMatch), "only a full tray without a match loses");
        Check(Game.LevelNo == _levelNo + (IsCleared ? 1 : 0), "a win stores the next level and a loss keeps this one");
        Check(!Scene.Descendants().OfType<Tile>().Any(), "no tile outlives its level");
        Tally($"{(_levelNo <= AuthoredLevels.All.Count ? "authored" : "generated")} level {(IsCleared ? "won" : "lost")}");
        Shot(IsCleared ? "won" : "lost");
        // The next level, or this one drawn afresh, is made once the panel is answered.
        if (Game.LevelNo > AuthoredLevels.All.Count)
            Game.GeneratedIconCount = TileMasterReferee.IconCountThatDecides(Game.LevelNo - 1);
    }

    /// <summary>Taps a tile that others cover, by its own count, where a part of it shows, and sees that nothing comes of it.</summary>
    private void TryCovered()
    {
        // A take waits a moment after its tap, so any that are still waiting go first.
        Driver.Host.Run(TakeDelay);
        if (!Game.mTileCanBeTapped || GameOverManager.mInstance!.OpenPanel != null)
            return;
        var covered = OwnCovers().Where(tile => tile.Covers > 0).Select(tile => tile.Tile).ToList();
        Random.Shuffle(covered);
        foreach (var tile in covered)
        {
            var showing = Enumerable.Range(0, 25)
                .Select(i => tile.ToWorld((new Vector2(i % 5 + 0.5f, i / 5 + 0.5f) / 5 - tile.Pivot) * tile.ActualSize))
                // Clear of the edges of the tiles above, on which a press may fall either way.
                .Where(point => s_nearby.All(step => World.Input.NodeAt(point + step)?.IsWithin(tile) == true))
                .ToList();
            if (showing.Count == 0)
                continue;
            var before = (Game.Pile.Covers.Count, Game.Tray.Icons.Count);
            Driver.ClickAt(Random.Pick(showing));
            Driver.Host.Run(TakeDelay);
            Check(Game.Pile.Covers.ContainsKey(tile.mId) && (Game.Pile.Covers.Count, Game.Tray.Icons.Count) == before,
                "a covered tile that is tapped stays where it is");
            Tally("covered tiles tapped");
            return;
        }
    }

    /// <summary>Each tile on the board with the number of tiles that lie over it, from where they lie.</summary>
    private List<(Tile Tile, int Covers)> OwnCovers()
    {
        var board = Game.Pile.Covers.Keys.Select(id => Game.mBoard.Tiles[id]).ToList();
        var places = board.Select(tile => tile.Position / tile.Width).ToArray();
        List<(Tile, int)> covers = [];
        foreach (var (index, tile) in board.Index())
        {
            // The board's tiles are in drawing order, so only later ones can lie on top.
            int count = 0;
            foreach (var above in places.AsSpan(index + 1))
                count += Vector2.Abs(above - places[index]) is { X: < 0.9f, Y: < 0.9f } ? 1 : 0;
            covers.Add((tile, count));
        }
        return covers;
    }

    private void BeginLevel()
    {
        (_pile, _levelNo, _matched, _hasLost, _plan) = (Game.Pile, Game.LevelNo, 0, false, []);
        _seen = (Game.Pile.Covers.Count, 0);
        // Careless play loses generated levels quickly, and each new try is a new level.
        _isCareless = Random.Chance(_levelNo <= AuthoredLevels.All.Count ? 0.25 : IsDeep ? 0.7 : 0.5);
        Check(Game.mLevelText.Content == $"Level - {_levelNo}", "the caption names the level");
        Check(Game.mTutorial.mTutorialStarted == (_levelNo == 1), "only the first level has the tutorial");
        if (_levelNo > AuthoredLevels.All.Count)
        {
            int icons = Game.GeneratedIconCount ?? TileMasterScene.mTileSprites.Count;
            string? fault = TileMasterReferee.FaultInGeneratedLevel(Game.Pile.Level, _levelNo - 1, icons);
            Check(fault == null, fault ?? "");
            _generatedLevels++;
            Tally(Game.GeneratedIconCount == null ? "generated level judged" : "generated level judged, icons set");
        }
        CheckTiles();
    }

    private void CheckTiles()
    {
        var board = Game.Pile.Covers.Keys.Select(id => Game.mBoard.Tiles[id]).ToList();
        var tray = Game.mTray.Tiles.Select(tile => tile.mTypeId).ToList();
        var kinds = board.Select(tile => tile.mTypeId).Concat(tray).CountBy(icon => icon);
        Check(board.Count + tray.Count + _matched == Game.mBoard.Tiles.Count, "board, tray and matches add up to the level");
        Check(kinds.All(kind => kind.Value % 3 == 0), "icons come in threes");
        Check(tray.SequenceEqual(Game.Tray.Icons), "the tray shows what it holds");
        Check(tray.SequenceEqual(tray.OrderBy(icon => tray.IndexOf(icon))), "the tray is grouped by icon");

        foreach (var (tile, covers) in OwnCovers())
        {
            Check(Game.Pile.Covers[tile.mId] == covers, "the cover counts are those of the tiles on screen");
            Check(tile.Interactable == (covers == 0) || Game.mTutorial.mTutorialStarted, "exactly the uncovered tiles can be taken");
        }
    }
}
