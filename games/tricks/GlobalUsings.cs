global using Playing_card.Scripts;
global using playing_card_sdk.Scripts;
global using SubGames.CardGames.Tricks;
