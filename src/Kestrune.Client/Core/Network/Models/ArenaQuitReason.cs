/*
 * Gives each reason for leaving an arena a fixed number, with Unknown at zero, so that a field
 * left at its default reads as Unknown.
 */
namespace Kestrune.Core.Network;

public enum ArenaQuitReason
{
    Unknown = 0,
    MasterClientSwitched = 1,
    RoomJoinFailed = 2,

    /// <summary>The direct transport lost its server.</summary>
    CheckAliveFailed = 3,

    LeaveMatchButtonPressed = 4,
    BaseDestructionExitButtonPressed = 5,
    DeathMatchResultDialogExitButtonPressed = 6,
    GoldRushResultDialogExitButtonPressed = 7,
    ForceEndGameMode = 8,
    GameModeFinish = 9,
    GameModeFinishByTimeout = 10,
    GameModeFailSafeQuit = 11,
    RoomServiceDisconnected = 12,
    TutorialFinished = 13,
}
