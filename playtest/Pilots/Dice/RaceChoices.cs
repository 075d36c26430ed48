namespace Parlour.Playtest;

/// <summary>The race games' seats and colour, picked from the seed so that every count meets every colour.</summary>
internal static class RaceChoices
{
    /// <summary>Clicks the choices and returns the number of seats.</summary>
    public static int ChooseSeatsAndColour(this Driver driver, ChoiceRow seats, ChoiceRow colours, long seed)
    {
        int seatChoice = (int)(seed / 2 % 3);
        driver.Click(seats.Buttons[seatChoice]);
        driver.Click(colours.Buttons[(int)(seed / 6 % 4)]);
        return seatChoice + 2;
    }

    /// <summary>
    /// Turns half of the flights that the seed gives to people over to the computer, so that three in four play against it
    /// and its choices are judged in most flights.
    /// </summary>
    public static void MostlyAgainstTheComputer(this Driver driver, ModeSelectionManager modes, long seed)
    {
        if (seed % 4 == 2)
            driver.Click(modes.ModeButtons[0]);
    }
}
