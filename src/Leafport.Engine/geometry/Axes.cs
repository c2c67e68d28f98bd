/*
 * Flags that name neither, either or both of two axes.
 */
namespace Leafport.Engine;

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}
