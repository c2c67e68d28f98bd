namespace Leafport.Game.Quests;

/// <summary>The quest givers. A name is part of the save key of its quest list.</summary>
public enum NpcIdTypes
{
    NpcIdNone,
    NpcId001,
    NpcId002,
    NpcId003,
    NpcId004,
    NpcId005,
    Seaport,
    MiniLocationNpcId001,
    MiniLocationNpcId002,
    MiniLocationNpcId003,
}
