using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Shader = Kestrune.Engine.Rendering.Shader;

namespace Kestrune.Engine.Desktop;

[Flags]
internal enum ShaderVariant
{
    Plain = 0,
    Skinned = 1,
    Shadows = 2,
    WideShadows = 4,
}

/// <summary>
/// Compiles the embedded shaders. One file holds both stages, between tests of VERTEX, and sees its variant's flags as
/// macros; variants that differ only in flags a file never tests share one program.
/// </summary>
internal sealed partial class ShaderLibrary(GL gl)
{
    private static readonly string[] Names = Enum.GetNames<Shader>();

    // Everything a frame may draw with; the other files are only included.
    private static readonly string[] Drawn = [.. Names, "ShadowCaster", "Sky", "SightDisc", "SmoothEdges"];

    // Decals are boxes, never skinned.
    private static readonly string[] Unskinned =
        [NameOf(Shader.CircleDecal), NameOf(Shader.ConeDecal), NameOf(Shader.SpotDecal)];

    private const ShaderVariant Lit = ShaderVariant.Shadows | ShaderVariant.WideShadows;

    private readonly Dictionary<(string, ShaderVariant), ShaderProgram> _programs = [];
    private readonly Dictionary<(string, ShaderVariant), ShaderProgram> _linked = [];
    private readonly Dictionary<string, ShaderVariant> _tested = [];

    public static string NameOf(Shader shader) => Names[(int)shader];

    public ShaderProgram Use(string name, ShaderVariant variant = ShaderVariant.Plain)
    {
        var program = Find(name, variant);
        gl.UseProgram(program.Handle);
        return program;
    }

    /// <summary>
    /// Links every program that a frame lit this way may draw with, so that none is linked in the middle of a fight.
    /// </summary>
    public void Prepare(ShaderVariant lighting)
    {
        foreach (var name in Drawn)
        {
            Find(name, lighting);
            if (!Unskinned.Contains(name))
                Find(name, lighting | ShaderVariant.Skinned);
        }
    }

    /// <summary>
    /// Deletes the programs that only frames lit this way draw with. Each holds the driver's compiled code for it, and
    /// a level keeps to one lighting, so those of a level left behind would only be held.
    /// </summary>
    public void Forget(ShaderVariant lighting)
    {
        foreach (var key in _linked.Keys.Where(key => (TestedBy(key.Item1) & Lit) != 0 && (key.Item2 & Lit) == lighting)
            .ToList())
        {
            _linked.Remove(key, out var program);
            gl.DeleteProgram(program!.Handle);
            foreach (var each in _programs.Where(each => each.Value == program).ToList())
                _programs.Remove(each.Key);
        }
    }

    private ShaderProgram Find(string name, ShaderVariant variant)
    {
        if (_programs.TryGetValue((name, variant), out var program))
            return program;
        var tested = variant & TestedBy(name);
        if (!_linked.TryGetValue((name, tested), out program))
            _linked[(name, tested)] = program = Link(name, tested);
        return _programs[(name, variant)] = program;
    }

    private ShaderVariant TestedBy(string name)
    {
        if (_tested.TryGetValue(name, out var tested))
            return tested;
        var source = Read("View") + Read(name);
        tested = Enum.GetValues<ShaderVariant>()
            .Where(flag => Regex.IsMatch(source, $@"\b{flag.ToString().ToUpperInvariant()}\b"))
            .Aggregate(ShaderVariant.Plain, (all, flag) => all | flag);
        return _tested[name] = tested;
    }

    [GeneratedRegex("""^#include "(\w+)"$""", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new FileNotFoundException($"There is no shader named {name}."));
        return Include.Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    private ShaderProgram Link(string name, ShaderVariant variant)
    {
        var macros = Enum.GetValues<ShaderVariant>()
            .Where(flag => variant.HasFlag(flag))
            .Select(flag => $"#define {flag.ToString().ToUpperInvariant()}\n");
        var source = $"{string.Concat(macros)}#define MAX_BONES {SkinnedRenderer.MaxBones}\n{Read("View")}{Read(name)}";
        var program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define PASSED out\n");
        Attach(ShaderType.FragmentShader, "#define PASSED in\nout vec4 result;\n");
        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? new ShaderProgram(gl, program)
            : throw new InvalidOperationException($"The shader {name} does not link: {gl.GetProgramInfoLog(program)}");

        void Attach(ShaderType stage, string preamble)
        {
            var shader = gl.CreateShader(stage);
            gl.ShaderSource(shader, $"#version 330 core\n{preamble}{source}");
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
                throw new InvalidOperationException($"The shader {name} is faulty: {gl.GetShaderInfoLog(shader)}");
            gl.AttachShader(program, shader);
            gl.DeleteShader(shader);
        }
    }
}
