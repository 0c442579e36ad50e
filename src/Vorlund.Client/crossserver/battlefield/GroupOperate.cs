namespace Vorlund.Client.CrossServer;

/// <summary>The operations of a team, as the request for them names them; also the keys of the screens' callbacks.</summary>
public enum GroupOperate
{
    GROUP_UI_GROUP_LIST = 0,
    GROUP_UI_GROUP_APPLYIST = 1,
    GROUP_UI_GROUP_JION = 2,
    GROUP_UI_INVITE_MEMBER_IN_ACCEPT = 3,
    GROUP_UI_NAME_CHANGE = 4,
    GROUP_UI_SHORT_NAME_CHANGE = 5,
    GROUP_UI_RECRUIT_CHANGE = 6,
    GROUP_UI_FLAG_CHANGE = 7,
    GROUP_UI_CHANGE_NOTICE = 8,
    GROUP_UI_LANGUAGE_CHANGE = 9,
    GROUP_UI_KICK_MEMBER = 10,
    GROUP_UI_GROUP_EXIT = 11,
    GROUP_UI_DEMISE = 12,
    GROUP_UI_DISSOLVE = 13,
    GROUP_UI_CHOOSE_SERVER = 14,
    GROUP_UI_LIFE_CYCLE_RECORD = 15,
    GROUP_UI_CHATMSG_LIST = 16,
    GROUP_UI_GROUP_DETAIL = 17,

    /// <summary>The callbacks run on every change of the player's own team.</summary>
    NOMATTER = 100,
}

/// <summary>Where the player stands with the sign-up.</summary>
public enum BFApplyState
{
    HAS_NOT_APPLY = 0,
    APPLLIED = 1,
    OVER = 2,
}

/// <summary>The phase of the battlefield activity.</summary>
public enum CrossServerState
{
    Crossing = 0,
    Before = 1,
    After = 2,
    None = 3,
}
