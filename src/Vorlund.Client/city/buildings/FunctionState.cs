using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.City;

/// <summary>The state bytes of a building's functions.</summary>
public static class FunctionState
{
    public const int Idle = 0;

    // Training, research, refining and a defence's repair.
    public const int Busy = 1;
    public const int TroopsReady = 2;
    public const int Promoting = 3;

    // Production and electricity.
    public const int HasProduce = 1;
    public const int Full = 2;
    public const int HasALittle = 3;
    public const int OutOfFuel = 6;

    /// <summary>A reactor that supplies power.</summary>
    public const int BurningFuel = 3;

    /// <summary>A damaged wall or tower.</summary>
    public const int Repairable = 2;
    public const int ReactorDamaged = 255;

    // Forging: a piece levelled up, from under way to its outcome, then a piece made or refitted.
    public const int LevelUpUnderWay = 1;
    public const int LevelUpFailed = 4;
    public const int Making = 5;
    public const int Refitting = 6;
    public const int MakeDone = 7;
    public const int RefitDone = 8;

    public static bool IsCollectable([NotNullWhen(true)] this IBuildingComponent? function) => function?.state is HasProduce or Full;
}
