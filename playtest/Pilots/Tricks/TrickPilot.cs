using playing_card_sdk.Scripts;

namespace Parlour.Playtest;

/// <summary>What the trick games' pilots share: their referee's notes, double clicks, and a turn from the human's hand.</summary>
public abstract class TrickPilot<TScene>(MiniGameObject game) : Pilot<TScene>(game) where TScene : Scene
{
    /// <summary>Counts what the referee saw, and takes its picture.</summary>
    protected void Note(string what, string moment, double delay)
    {
        if (what.Length > 0)
            Tally(what);
        if (moment.Length > 0)
            Shot(moment, delay);
    }

    /// <summary>Clicks twice when the first click lands. The second must change nothing.</summary>
    protected bool DoubleClick(Node node)
    {
        if (!Driver.TryClick(node))
            return false;
        Driver.TryClick(node);
        return true;
    }

    /// <summary>On half the seeds the human plays as the computers do, and wins now and then.</summary>
    protected bool PlaysLikeTheComputers => Seed % 2 == 0;

    /// <summary>
    /// Plays a bright card of the hand, twice over: the one given, or one at random. Now and then it first tries a dimmed one,
    /// which must not be taken.
    /// </summary>
    protected void PlayFrom(IReadOnlyList<CardVisual> hand, Func<CardVisual, bool> isPlayable, string? moment, CardVisual? choice = null)
    {
        var bright = hand.Where(isPlayable).ToList();
        if (Random.Chance(0.05) && hand.Except(bright).FirstOrDefault() is { } dimmed)
        {
            Driver.TryClick(dimmed);
            Tally("click on a dimmed card");
            return;
        }

        if (Driver.Album != null && moment != null)
            Driver.ShotAfter(0.3, moment);
        DoubleClick(choice ?? Random.Pick(bright));
    }
}
