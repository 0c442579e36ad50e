namespace Vorlund.Client.Guides;

/// <summary>The server operations that a guide can wait for, numbered as in the column operateType of the Guide table.</summary>
public enum NetOperateType
{
    build = 1,
    freeBuilding,
    training,
    trainingacc,
    armyCollect,
    buildingLevelup,
    repairFence,
    unlockBaseland,
    getTaskReward,
    getWorldObj,
    getSectionReward,
    expeditionEnd,
}
