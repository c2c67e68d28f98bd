namespace Leafport.Game.Core;

/// <summary>Texts that name a level, such as "Opens at level &lt;level&gt;".</summary>
public static class LevelTerms
{
    /// <summary>The text with its <see cref="StaticVariables.LevelLocalizationTag"/> replaced by the level.</summary>
    public static string WithLevel(this Term term, object level) => term.With(level, StaticVariables.LevelLocalizationTag);
}
