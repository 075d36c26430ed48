global using SubGames.Dice;
