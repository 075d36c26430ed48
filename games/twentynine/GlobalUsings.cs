global using Playing_card.Scripts;
global using playing_card_sdk.Scripts;
global using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;
global using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;
global using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;
global using AudioClipsHolder = SubGames.CardGames.TwentyNine.Scripts.Common.AudioClipsHolder;
