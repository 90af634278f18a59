/*
 * Builds one shader program from embedded vertex and fragment sources and sends values to its
 * uniforms. The constructor compiles both stages under the same feature defines, so each set of
 * features needs its own instance. Uniform calls act on whichever program is bound, so Use must
 * come before Set.
 */
using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>A pair of the embedded shaders, compiled with some of their features switched on.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Dictionary<string, int> locations = [];
    private readonly uint id;

    public ShaderProgram(string name, params IEnumerable<string> features)
    {
        // GLSL wants the version line first, so the defines follow it and the source comes last:
        // TOON gives "#define TOON" on the second line.
        var header = "#version 330 core\n" + string.Concat(features.Select(feature => $"#define {feature}\n"));
        using var vertex = (header + Source($"{name}.vert")).ToUtf8Buffer();
        using var fragment = (header + Source($"{name}.frag")).ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // rlgl may return its default shader when compiling fails, so that id counts as failure
        // too.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new CannotStartException($"The graphics driver could not compile the game's {name} shader.");
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(id);
        return this;
    }

    public void Set(string name, float value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Float, 1);

    /// <summary>
    /// Several values fill a uniform array from its first element, as the six vectors of "look" do.
    /// </summary>
    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    public void Set(string name, ReadOnlySpan<int> values)
    {
        fixed (int* first = values)
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Int, values.Length);
    }

    // Our matrices multiply row vectors, the library's column vectors.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    private int Locate(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;

        using var text = name.ToUtf8Buffer();
        // A missing uniform's -1 is cached too, and OpenGL ignores values set there.
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file)
        );
        return reader.ReadToEnd();
    }
}
