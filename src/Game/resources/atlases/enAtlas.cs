public enum enAtlas
{
    Share,
    Item,
    Singin,
    Main,
    Setting,
    Shop,
    Map,
    GameLoading,
    Game,
    Game2,
    Count,
}
