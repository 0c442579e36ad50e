namespace Vorlund.Client.Commander;

/// <summary>What the equipment lab does with its target piece.</summary>
public enum EquipmentOperationType
{
    make = 1,
    recast = 2,
    refit = 3,
    advance = 4,
    RecastOrAdvance = 5,
}

/// <summary>The states of the lab's work that the lab and the forge tell apart.</summary>
public enum ForginState
{
    free = 0,
    upgrading = 1,
    upgradeCompleted = 2,
    upgradeSuccess = 3,
    upgradeFailed = 4,
    making = 5,
    refitting = 6,
    makeDone = 7,
    refitDone = 8,
}
