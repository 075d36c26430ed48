/*
 * Measures the given games one after another and prints a table row for each, with extra lines for
 * physics, checkers and chess. Measure flies the game twice for speed alone, then once more with
 * MeasureFrame running the frames. MeasureFrame and NoteStep fill the lists that Measure and
 * TellPhysics read, so TellPhysics has to follow Measure on the same instance. A PlaytestFailure
 * costs a game its remaining lines and makes the exit code 1, but the next game still runs.
 */
using System.Diagnostics;

namespace Parlour.Playtest;

/// <summary>The bench verb: what a game's frames cost at 540 by 960, with the CPU drawing each in full.</summary>
internal sealed class Bench(MiniGameObject game)
{
    private const int Seed = 1;
    private const int MostDrawings = 3000;

    private readonly List<double> _updates = [];
    private readonly List<double> _drawings = [];
    private readonly List<double> _bytes = [];
    private readonly List<double> _physicsSteps = [];
    private int _bodies;
    private PhysicsSpace? _space;
    private Scene? _spaceScene;
    private int _stepsSeen;
    private double? _loadTime;

    public static int Run(IReadOnlyList<MiniGameObject> games)
    {
        Console.WriteLine($"{"game",-16}{"update ms",20}{"draw ms",26}{"bytes/frame",20}{"load ms",9}{"x real time",13}");
        Console.WriteLine($"{"",-16}{"median",12}{"95th",8}{"median",10}{"95th",8}{"worst",8}{"median",12}{"mean",8}");
        int exitCode = 0;
        foreach (var game in games)
        {
            try
            {
                var bench = new Bench(game);
                Console.WriteLine(bench.Measure());
                bench.TellPhysics();
                if (game.Id == "checkers")
                    CheckersSearch.Measure();
                if (game.Id == "chess")
                    ChessReplies.Measure();
            }
            catch (PlaytestFailure failure)
            {
                Console.WriteLine($"FAILED {game.Id} seed {Seed}: {failure.Message}");
                exitCode = 1;
            }
        }
        return exitCode;
    }

    /// <summary>
    /// Takes the nearest rank below, without interpolation: of 10 values, share 0.95 gives index
    /// (int)(0.95 * 9) = 8, the second largest. The list must not be empty, or ElementAt throws.
    /// </summary>
    private static double Percentile(List<double> values, double share) => values.Order().ElementAt((int)(share * (values.Count - 1)));

    private static double Milliseconds(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private string Measure()
    {
        // The first flight is for the compiler, which a native build has no need of.
        Speed();
        double speed = Speed();

        using var flight = new Flight(game, Seed);
        flight.Host.RunFrame = () => MeasureFrame(flight.Host);
        flight.Fly(stopWhen: () => _drawings.Count >= MostDrawings);
        return $"{game.Id,-16}{Percentile(_updates, 0.5),12:F3}{Percentile(_updates, 0.95),8:F3}"
            + $"{Percentile(_drawings, 0.5),10:F2}{Percentile(_drawings, 0.95),8:F2}{_drawings.Max(),8:F1}"
            + $"{Percentile(_bytes, 0.5),12:F0}{_bytes.Average(),8:F0}{_loadTime,9:F0}{speed,13:F0}";
    }

    // A moving board's fixed steps: the solver and the poses it reads and writes, the game's code about it apart.
    private void TellPhysics()
    {
        if (_physicsSteps.Count > 0)
        {
            Console.WriteLine($"  {game.Id} physics step: median {Percentile(_physicsSteps, 0.5):F3} ms, 95th {Percentile(_physicsSteps, 0.95):F3} ms, "
                + $"worst {_physicsSteps.Max():F2} ms, over {_physicsSteps.Count} steps with up to {_bodies} bodies");
        }
    }

    // Virtual seconds played for each second of the processor, every thread of the process counted: what one core would give,
    // whatever else the machine is doing.
    private double Speed()
    {
        using var flight = new Flight(game, Seed);
        using var process = Process.GetCurrentProcess();
        var start = process.TotalProcessorTime;
        flight.Fly();
        // Drops any process details cached by the first reading, so that the second one is fresh.
        process.Refresh();
        return flight.Host.World.Time / (process.TotalProcessorTime - start).TotalSeconds;
    }

    private void MeasureFrame(HeadlessHost host)
    {
        // Counts this thread's allocations only; what other threads allocate during the frame is
        // left out.
        long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        host.World.Update(HeadlessHost.FrameTime);
        double update = Milliseconds(start);
        host.FitWindow();
        bool draws = host.World.NeedsRedraw;
        // A frame with nothing to redraw still adds to the updates and bytes below, but not to the
        // drawings.
        if (draws)
            host.Draw();
        double frame = Milliseconds(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Frames with another scene on top, such as the lobby, are run in full but not recorded.
        if (host.World.Scenes.Loaded[^1].Name != game.mSceneName)
            return;
        // The first frame in the game's scene gives the load time and stays out of the medians,
        // which it would distort.
        if (_loadTime == null)
        {
            // Building the scene and drawing it for the first time.
            _loadTime = frame;
            return;
        }
        NoteStep(host.World.Scenes.Loaded[^1]);
        _updates.Add(update);
        _bytes.Add(allocated);
        if (draws)
            _drawings.Add(frame - update);
    }

    private void NoteStep(Scene scene)
    {
        // The search walks the whole scene, so it is done once per scene and its result kept, even
        // when that is null.
        if (_spaceScene != scene)
        {
            _spaceScene = scene;
            _space = scene.Descendants().Select(node => node.GetComponent<PhysicsSpace>()).FirstOrDefault(space => space != null);
            _stepsSeen = 0;
        }
        // An unchanged count means that no step ran in this frame, and LastStepTime would be
        // counted twice. If several steps ran, only the last is timed.
        if (_space == null || _space.StepCount == _stepsSeen)
            return;
        _stepsSeen = _space.StepCount;
        if (_space.IsMoving)
        {
            _physicsSteps.Add(_space.LastStepTime.TotalMilliseconds);
            _bodies = Math.Max(_bodies, _space.BodyCount);
        }
    }
}
