/*
 * Reads the IL of the game's rule classes, those derived from SettingsBase except SettingsGui, and
 * fails if their code refers to a widget or the HUD. The scan goes from a type to its nested
 * types, then to their declared methods and constructors, decodes a body opcode by opcode and
 * resolves the metadata tokens it meets. A second test runs the same scan over a method known to
 * touch a widget, so that an empty result cannot come from a scan that sees nothing. The scanned
 * methods are not invoked.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Leafport.Tests.Core;

/// <summary>The rules only change the save; the screens follow it. So no rule reaches a widget or the HUD to refresh it.</summary>
public sealed class RuleWidgetTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit OpCode.Value, so a two-byte opcode has a negative key: ceq,
    /// 0xFE01, is -511. MembersUsedBy has to build its lookup value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void NoRuleCallsAWidgetOrTheHud()
    {
        // The screens' own catalogue of templates is made of panels by design.
        var rules = typeof(SettingsBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SettingsBase)) && type != typeof(SettingsGui));
        // Lambda and iterator bodies live in nested types, so scanning only the outer type would
        // miss the calls made there.
        var reaches = rules.SelectMany(WithNested)
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .SelectMany(method => WidgetMembersUsedBy(method).Select(member => $"{method.DeclaringType}.{method.Name} -> "
                + $"{member.DeclaringType!.Name}.{member.Name}"))
            .Distinct()
            .ToList();

        // Without this, a filter that matched no class would pass, as reaches would be empty too.
        Assert.NotEmpty(rules);
        Assert.Empty(reaches);
    }

    [Fact]
    public void TheCheckFindsAWidgetCall()
    {
        var method = typeof(RuleWidgetTests).GetMethod(nameof(RefreshesTheCounter), Declared)!;

        Assert.Contains(WidgetMembersUsedBy(method), member => member.Name == nameof(CurrencyValueViewTextController.UpdateMoneyCount));
    }

    private static void RefreshesTheCounter() => GuiController.instance?.SoftCurrencyView.UpdateMoneyCount();

    private static IEnumerable<Type> WithNested(Type type) => [type, .. type.GetNestedTypes(Declared).SelectMany(WithNested)];

    /// <summary>A member of the HUD, and an instance member or a constructor of a widget; a panel's static opener is allowed.</summary>
    private static IEnumerable<MemberInfo> WidgetMembersUsedBy(MethodBase method)
    {
        foreach (var member in MembersUsedBy(method))
        {
            // Null for a top-level type, which a ldtoken instruction can refer to.
            var owner = member.DeclaringType;
            var isStatic = member is MethodBase { IsStatic: true, IsConstructor: false } or FieldInfo { IsStatic: true };
            if (owner is not null
                && (typeof(GuiController).IsAssignableFrom(owner) || (typeof(Widget).IsAssignableFrom(owner) && !isStatic)))
            {
                yield return member;
            }
        }
    }

    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method)
    {
        // Abstract methods have no body; the empty array makes the loop yield nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < il.Length;)
        {
            // 0xFE is the first byte of a two-byte opcode, so both bytes form the key. Size then
            // moves past one or two bytes to the operand.
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok
                && Resolve(method, BitConverter.ToInt32(il, at)) is { } member)
            {
                yield return member;
            }

            // A wrong length here would make the next operand byte read as an opcode. A switch
            // holds a count and that many 4-byte offsets: three targets take 4 + 12 = 16 bytes.
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
        }
    }

    private static MemberInfo? Resolve(MethodBase method, int token)
    {
        try
        {
            // Tokens in generic code may refer to type parameters, so the arguments are needed to
            // resolve them. IsGenericMethod is asked first because GetGenericArguments throws on a
            // constructor.
            return method.Module.ResolveMember(token, method.DeclaringType?.GetGenericArguments(),
                method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
