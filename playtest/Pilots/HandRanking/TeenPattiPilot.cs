using SubGames.CardGames.TeenPatti;

namespace Parlour.Playtest;

/// <summary>Plays some twenty matches from a wallet stored empty, short or not at all: sees its cards or stays blind, calls,
/// doubles, packs, shows and asks for side shows, while a referee keeps its own count of the pot and the wallet.</summary>
public sealed class TeenPattiPilot() : Pilot<TeenPattiScene>(TeenPattiScene.Descriptor)
{
    private const int Matches = 20;

    private TeenPattiReferee? _referee;

    /// <summary>Room for a few visits that the monkey cuts short.</summary>
    public override double TimeLimit => 4 * Matches * 90;

    private GameManager Game => Scene.Game;

    private ClientUIManager UI => Game.UI;

    private TeenPattiTable Table => Game.Table;

    public override void Prepare(IPreferences preferences, long seed)
    {
        if (seed % 3 != 2)
            preferences.SetInt(ClientChipManager.ClientChipCountPlayerPrefKey, seed % 3 == 0 ? 0 : 120);
    }

    public override void Observe()
    {
        _referee ??= new TeenPattiReferee(Game, World.Preferences, Tally, (moment, delay) => Shot(moment, delay));
        // Later matches deal equal high cards or an A-2-3 in turn, which random deals seldom bring to a show.
        Game.Deck.StackDeck ??= (visuals, cards) => TeenPattiHands.Stack(visuals, cards, Game.MatchCount);
        if (_referee.Observe())
            Progress();
        if (_referee.Matches >= Matches && !Game.IsMatchRunning && !UI.Refill.IsOpen && !WantsToLeave)
        {
            _referee.CheckShares();
            WantsToLeave = true;
        }
    }

    public override void Act()
    {
        if (UI.Refill.IsOpen)
        {
            BannerMoments.Pose(Driver, Game.Banner, UI.IsPlayersTurn ? "refill-turn-start" : "refill-panel");
            bool accepts = Random.Chance(UI.IsPlayersTurn ? 0.6 : 0.9);
            if (accepts || !UI.IsPlayersTurn)
            {
                if (Driver.TryClick(accepts ? UI.Refill.Watch : UI.Refill.Refuse))
                {
                    Tally(accepts ? "refill accepted" : "refill refused");
                    IsFinished |= !accepts;
                }
                return;
            }
        }
        if (UI.SideShowPanel.IsOpen)
        {
            Driver.TryClick(Random.Chance(0.5) ? UI.SideShowPanel.Accept : UI.SideShowPanel.Deny);
            return;
        }
        // Odd seeds play blind until the fourth round makes him look, so that two seats are often left with him blind.
        bool playsBlind = Seed % 2 == 1;
        if (UI.SeeCards.Active && !Table.Seen[0] && !playsBlind && Random.Chance(UI.IsBarShown ? 0.25 : 0.04) && Driver.TryClick(UI.SeeCards))
        {
            Tally(UI.IsBarShown ? "saw the cards on his turn" : "saw the cards between turns");
            BannerMoments.Pose(Driver, Game.Banner, "seen");
            return;
        }
        if (!UI.IsBarShown || !((Player)Game.Seats[0]).IsTurnOn)
            return;
        TakeTurn();
    }

    private void TakeTurn()
    {
        BannerMoments.Pose(Driver, Game.Banner, Table.Seen[0] ? "turn-seen" : "turn-blind");
        if (UI.Refill.IsOpen)
            Tally("played under the turn-start offer");
        if (!UI.ShowButton.Active && !UI.SideShow.Active && !UI.Refill.IsOpen && Random.Chance(0.15))
        {
            // Where the show and the side show are offered, with neither on offer now.
            Driver.ClickAt(UI.ShowButton.WorldPosition);
            Driver.Host.Run(0.2);
            Check(UI.IsPlayersTurn && ((Player)Game.Seats[0]).IsTurnOn, "a show or a side show that is not offered cannot be asked for");
            Tally("show asked where none is offered");
        }
        double roll = Random.NextDouble();
        if (UI.ShowButton.Active && roll < 0.5)
            Press(UI.ShowButton, "show");
        else if (UI.SideShow.Active && roll < 0.5)
            Press(UI.SideShow, "side show asked");
        else if (roll < 0.06)
            Press(UI.Pack, "pack");
        else if (UI.Plus.Active && roll < 0.3)
        {
            if (Press(UI.Plus, "plus") && Random.Chance(0.3))
                Press(UI.Minus, "minus");
            Press(UI.Call, UI.mPlayerChipAmountMultiplier == 2 ? "doubled call" : "call after minus");
        }
        else
        {
            Press(UI.Call, Table.Seen[0] ? "seen call" : "blind call");
        }
    }

    private bool Press(Node node, string what)
    {
        if (!Driver.TryClick(node))
            return false;
        Tally(what);
        return true;
    }
}
