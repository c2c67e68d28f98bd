/*
 * Identifies each research; LabResearchSetup builds its text keys from the member name, so
 * ResearchType001 reads "Research/ResearchType001" and a rename loses its title and description.
 */
namespace Leafport.Game.Laboratory;

/// <summary>The researches. Member names are saved.</summary>
public enum LabResearchTypeId
{
    ResearchTypeNone,
    ResearchType001,
    ResearchType002,
    ResearchType003,
    ResearchType004,
    ResearchType005,
    ResearchType006,
    ResearchType007,
    ResearchType008,
    ResearchType009,
    ResearchType010,
    ResearchType011,
    ResearchType012,
    ResearchType013,
    ResearchType014,
    ResearchType015,
    ResearchType016,
    ResearchType017,
}
