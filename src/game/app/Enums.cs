namespace Quillmere.App;

public enum GameType { Solitaire, Spider, FreeCell, Pyramid }

/// <summary>Where a deal stands. <see cref="LevelClear"/> is also the state of an empty table.</summary>
public enum GameState { Start, Playing, LevelClear, Win }

public enum Suit { Spade, Heart, Club, Diamond }

public enum SuitColor { Black, Red }
