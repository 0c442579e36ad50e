namespace Vorlund.Client.Troops;

/// <summary>What a march is sent to do. It goes out as one byte.</summary>
public enum ExpeditionType
{
    Expedition_None = 0,
    Expedition_BuildFortress = Expedition_None,
    Expedition_MoveCity = 1,

    /// <summary>Attack, gather or occupy: the target decides.</summary>
    Expedition_Other = 2,
    Expedition_Garrison = 3,
    Expedition_SpyOn = 4,

    /// <summary>Station troops in a fortress.</summary>
    Expedition_Allot = 5,

    /// <summary>Start a rally.</summary>
    Expedition_Mass = 6,
    Expedition_GoToMass = 7,
    Expedition_UnionCollect_abandon = 8,
    Expedition_Ruins = 9,
    Expedition_Declare_Mass = 10,
    Expedition_Goto_Declare_Mass = 11,
    Expedition_UnionManor = 12,
    Expedition_UnionCollect = 13,
    Expedition_WorldCrystalOccupy = 14,
    Expedition_UnionManorGarrison = 15,
    Expedition_WorldRelicOccupy = 16,
    Expedition_MechTrials = 17,
}
