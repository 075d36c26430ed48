using SubGames.CardGames.Poker;

namespace Parlour.Playtest;

/// <summary>Plays about thirty matches: checks and calls mostly, raises by every control of the panel, goes all in, folds, and
/// takes or refuses the refill, while a referee keeps its own count of the chips.</summary>
public sealed class PokerPilot() : Pilot<PokerScene>(PokerScene.Descriptor)
{
    private const int Matches = 30;

    private const double ShoveChance = 0.06;
    private const double RashMatchChance = 0.9;

    private PokerReferee? _referee;
    private bool _isShoving;

    /// <summary>Room for a few visits that the monkey cuts short.</summary>
    public override double TimeLimit => 4 * Matches * 90;

    private GameManager Game => Scene.Game;

    private ClientUIManager UI => Game.UI;

    private RaisePanelManager Panel => Game.View.RaisePanel;

    private PokerTable Table => Game.Table;

    /// <summary>Some seeds play rashly, and other seeds some matches: big raises before the flop and all in after it, so that
    /// stacks drift apart and all-ins, side layers and the layers that go back come up in most visits.</summary>
    private bool IsRash => Seed % 3 == 0 || _isRashMatch;

    private bool _isRashMatch;
    private int _rashChoiceMatch;

    public override void Observe()
    {
        _referee ??= new PokerReferee(Game, Tally, (moment, delay) => Shot(moment, delay));
        // Later matches deal an A-2-3-4-5 against a lower straight, or equal trips that kickers tell apart, in turn.
        Game.Deck.StackDeck ??= (visuals, cards) => PokerHands.Stack(visuals, cards, Game.MatchCount, Table.mPlayingPlayers.Count);
        if (_referee.Observe())
            Progress();
        if (_referee.Matches >= Matches && !Game.mIsMatchOver && !WantsToLeave)
        {
            _referee.CheckShares();
            WantsToLeave = true;
        }
    }

    public override void Act()
    {
        if (UI.Refill.IsOpen)
        {
            AnswerRefill();
            return;
        }
        if (!UI.IsBarShown || !((Player)Game.Seats[0]).IsTurnOn)
        {
            if (Table.mPlayingPlayers.Contains(0) && !Game.mIsMatchOver && Random.Chance(0.002))
            {
                // A press on his buttons' places while the others bet is no answer of his.
                Driver.ClickAt(UI.Check.WorldPosition);
                Tally("a press out of his turn");
            }
            return;
        }

        if (Panel.mIsRaisePanelOpen)
            UseRaisePanel();
        else
            TakeTurn();
    }

    private void AnswerRefill()
    {
        BannerMoments.Pose(Driver, Game.Banner, "refill-panel");
        bool accepts = Random.Chance(0.85);
        if (Driver.TryClick(accepts ? UI.Refill.Watch : UI.Refill.Refuse))
        {
            Tally(accepts ? "refill accepted" : "refill refused");
            IsFinished |= !accepts;
        }
    }

    private void TakeTurn()
    {
        BannerMoments.Pose(Driver, Game.Banner, Table.mRoundCount == 0 ? "turn" : "turn-later");
        int owed = Table.GetBettingChipAmount(0, isCutting: false);
        bool preFlop = Table.mRoundCount == 0;
        double roll = Random.NextDouble();
        // Now and then everything goes in before the flop.
        if (_rashChoiceMatch != Game.MatchCount)
            (_rashChoiceMatch, _isRashMatch) = (Game.MatchCount, Random.Chance(RashMatchChance));
        _isShoving = preFlop && UI.Raise.Active && Random.Chance(ShoveChance);
        if (_isShoving)
            Press(UI.Raise, "raise panel opened");
        else if (IsRash && preFlop && UI.Raise.Active && roll < 0.5)
            Press(UI.Raise, "raise panel opened");
        else if (IsRash && !preFlop && UI.AllIn.Active && roll < 0.5)
            Press(UI.AllIn, "all in");
        else if (IsRash && !preFlop && UI.Raise.Active && roll < 0.6)
            Press(UI.Raise, "raise panel opened");
        else if (roll < 0.07)
            Press(UI.Fold, "fold");
        else if (roll < 0.16 && UI.Raise.Active)
            Press(UI.Raise, "raise panel opened");
        else if (roll < 0.19 && UI.AllIn.Active)
            Press(UI.AllIn, owed > 0 && !UI.Raise.Active && !UI.Call.Active ? "all in calling" : "all in");
        else if (UI.Check.Active)
            Press(UI.Check, "check");
        else if (UI.Call.Active)
            Press(UI.Call, "call");
        else if (UI.AllIn.Active)
            Press(UI.AllIn, "all in calling");
    }

    private void UseRaisePanel()
    {
        BannerMoments.Pose(Driver, Game.Banner, "raise-panel");
        double roll = Random.NextDouble();
        if (_isShoving)
        {
            Press(Panel.MaxBet, "shove");
        }
        else if (IsRash && Table.mRoundCount == 0 && roll < 0.5)
        {
            SlideTo(Math.Min(1, 4900f / Math.Max(1, Panel.MaxRaiseAmount)));
            Tally("raise of about 5000");
        }
        else if (roll < 0.2)
        {
            SlideTo(Random.Range(0f, 1f));
            Tally("raise by slider");
        }
        else if (roll < 0.3)
        {
            Press(Panel.Plus, "raise plus");
        }
        else if (roll < 0.35)
        {
            Press(Panel.Minus, "raise minus");
        }
        else if (roll < 0.45)
        {
            Press(Panel.HalfPot, "raise half pot");
        }
        else if (roll < 0.55)
        {
            Press(Panel.FullPot, "raise pot");
        }
        else if (roll < 0.6)
        {
            Press(Panel.MaxBet, "raise max");
        }
        else if (roll < 0.68)
        {
            // Under the smallest raise: the slider's far left, and the minus step below it.
            SlideTo(0);
            Press(Panel.Minus, "raise under the minimum tried");
            Driver.Host.Run(0.4);
            Check(Panel.CurrRaiseAmount == RaisePanelManager.mMinRaiseAmount, "the offer never goes under the smallest raise");
        }
        Driver.Host.Run(0.4);
        int offer = Panel.CurrRaiseAmount;
        Check(offer >= RaisePanelManager.mMinRaiseAmount && offer <= Math.Max(RaisePanelManager.mMinRaiseAmount, Panel.MaxRaiseAmount), "the offer stays within the panel's range");
        int before = Table.TotalChipRaiseAmount;
        if (Press(UI.Raise, "raise confirmed"))
            Check(Table.TotalChipRaiseAmount == before + offer, "a confirmed raise adds the offer");
    }

    private void SlideTo(float fraction)
    {
        var slider = Panel.mRaiseChipAmountSlider;
        var left = slider.ToWorld(new Vector2(-slider.Size.X / 2, 0));
        var right = slider.ToWorld(new Vector2(slider.Size.X / 2, 0));
        float at = slider.Max > slider.Min ? (slider.Value - slider.Min) / (slider.Max - slider.Min) : 0;
        var from = slider.ToWorld(new Vector2(float.Lerp(-slider.Size.X / 2, slider.Size.X / 2, at), 0));
        Driver.Drag(from, Vector2.Lerp(left, right, fraction));
    }

    private bool Press(Node node, string what)
    {
        if (!Driver.TryClick(node))
            return false;
        Tally(what);
        return true;
    }
}
