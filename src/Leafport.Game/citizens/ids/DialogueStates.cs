/*
 * Keys the market dialogues in SettingsCitizens, where GetDialogueIcon picks an icon from the
 * first matching entry and throws if a state has none.
 */
namespace Leafport.Game.Citizens;

/// <summary>What a speech bubble says.</summary>
public enum DialogueStates
{
    None,
    Hi,
    Question,
    AnswerSuccessRequest,
    AnswerFailRequest,
    ReactionSuccessResult,
    ReactionFailResult,
    Chat,
    ByePositive,
    ReactionWaitingRequest,
    ByeNegative,
    PoliceTryInspect,
    PoliceFindedWeed,
    PoliceShieldActive,
}
