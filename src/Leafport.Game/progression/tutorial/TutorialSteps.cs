namespace Leafport.Game.Progression;

/// <summary>The tutorial's steps. A name is also the step's save key; the order is not the order of play.</summary>
public enum TutorialSteps
{
    TutorNone, Tutor01, Tutor02, Tutor03, Tutor04, Tutor05, Tutor06, Tutor07, Tutor08, Tutor09, Tutor10, Tutor11, Tutor12, Tutor13,
    Tutor14a, Tutor14b, Tutor15a, Tutor15b, Tutor15c, Tutor16, Tutor17, Tutor18a, Tutor18b, Tutor18c, Tutor19a, Tutor19b, Tutor19c,
    Tutor20a, Tutor20b, Tutor20c, Tutor20d, Tutor20e, Tutor21a, Tutor21b, Tutor21c, Tutor21d, Tutor21e, Tutor01b, Tutor03b, Tutor04b,
    Tutor12b, Tutor12c, Tutor19, Tutor20, Tutor22a, Tutor22b, Tutor22c, Tutor23a, Tutor23b, Tutor24a, Tutor24b, Tutor24c, Tutor25,
    Tutor26, Tutor17a, Tutor17b, Tutor17c, TutorLGFL01, TutorLGFL02, TutorLGFL03, TutorLGFL04, TutorLGFL05, TutorBSCT01, TutorBSCT02,
    TutorBSCT03, TutorBSCT04, TutorBSCT05, TutorLGT01,
}
