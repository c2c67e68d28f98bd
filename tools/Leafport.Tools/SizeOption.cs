/*
 * Parses --size into a width and height, 1280 by 720 when absent; text that
 * Engine.Screen.TryParseSize refuses becomes a parse error instead of a size.
 */
namespace Leafport.Tools;

internal sealed class SizeOption : Option<(int Width, int Height)>
{
    public SizeOption() : base("--size")
    {
        Description = "The window, as WxH";
        Arity = ArgumentArity.ExactlyOne;
        DefaultValueFactory = _ => (1280, 720);
        CustomParser = result =>
        {
            if (!Engine.Screen.TryParseSize(result.Tokens[0].Value, out var size))
            {
                result.AddError("--size takes WxH, from 960x540 up.");
            }

            return size;
        };
    }
}
