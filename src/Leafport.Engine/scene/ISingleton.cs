namespace Leafport.Engine;

/// <summary>
/// Marks a behaviour of which a world has one at a time, reached as <c>T.instance</c> (null when there is none) or
/// <c>T.Current</c> (where it must exist). A newer one replaces an older.
/// </summary>
public interface ISingleton;
