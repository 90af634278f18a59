/*
 * Decodes the IL bytes of a method into opcodes and operands, which Fingerprint hashes and
 * searches for further methods to follow. The private Read walks the bytes once, and OperandSize
 * tells it how far to step. Nothing marks where an instruction starts, so one wrong size would
 * garble all that follow.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Gauntlore.Content.Baking;

/// <summary>Reads a compiled method's instructions, with tokens turned into the strings and members they stand for.</summary>
internal static class MethodCode
{
    /// <summary>
    /// Inherited members are left out, so a caller that climbs the base types meets each member at
    /// the level that declares it.
    /// </summary>
    public const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Two-byte opcodes have negative keys: the bytes FE 01 make 0xFE01, which is -511 as a short.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each operand is a string, a member or the raw bytes of a number.</summary>
    public static IEnumerable<(OpCode Code, object Operand)> Read(MethodBase method) => Read(method, members: true);

    /// <summary>
    /// Leaves member tokens as raw bytes, so no member has to be resolved just to find strings.
    /// </summary>
    public static IEnumerable<string> Strings(MethodBase method) =>
        Read(method, members: false).Select(instruction => instruction.Operand).OfType<string>();

    /// <summary>
    /// The static flag brings in the type initialiser along with the constructors.
    /// </summary>
    public static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));

    private static IEnumerable<(OpCode Code, object Operand)> Read(MethodBase method, bool members)
    {
        // An abstract or external method has no body and yields nothing.
        var bytes = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType?.GetGenericArguments();
        // Constructors throw when asked for generic arguments, so only generic methods are asked.
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < bytes.Length; )
        {
            var code = OpCodesByValue[bytes[at] == 0xFE ? (short)(0xFE00 | bytes[at + 1]) : bytes[at]];
            at += code.Size;
            // Needs the position just past the opcode, where a switch keeps its number of targets.
            var size = OperandSize(code.OperandType, bytes, at);
            object operand = code.OperandType switch
            {
                OperandType.InlineString => method.Module.ResolveString(BitConverter.ToInt32(bytes, at)),
                OperandType.InlineField
                or OperandType.InlineMethod
                or OperandType.InlineTok
                or OperandType.InlineType when members => method.Module.ResolveMember(
                    BitConverter.ToInt32(bytes, at),
                    typeArguments,
                    methodArguments
                )!,
                _ => bytes[at..(at + size)],
            };
            at += size;
            yield return (code, operand);
        }
    }

    /// <summary>
    /// A switch with 3 targets takes 4 + 4 * 3 = 16 bytes. Tokens, long branches, 32-bit integers
    /// and short floats fall to the default of 4.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] bytes, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(bytes, at),
            _ => 4,
        };
}
