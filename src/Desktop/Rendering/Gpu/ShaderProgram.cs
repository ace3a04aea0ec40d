/*
 * Compiles shader sources embedded in the assembly, links them into one program and sets its
 * uniforms by name. The constructor either leaves a linked program or throws a LaunchException
 * with the driver's log, the kind that CommandLine reports in one line.
 */
using Silk.NET.OpenGL;
using Skyvolley.StandIns;

namespace Skyvolley.Desktop;

/// <summary>A linked pair of shaders from the Shaders folder. Set its uniforms after <see cref="Use"/>.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// Also remembers -1, the answer for a name that the linked program does not use; OpenGL
    /// ignores a value set there.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    /// <param name="fragmentFiles">Joined in this order, so that shaders can share functions.</param>
    public ShaderProgram(GL gl, string vertexFile, params string[] fragmentFiles)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexFile);
        Attach(ShaderType.FragmentShader, fragmentFiles);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Refused(vertexFile, gl.GetProgramInfoLog(handle));
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>
    /// OpenGL writes a uniform to the program in use, not to this handle, so Use has to come first.
    /// </summary>
    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Color value) => gl.Uniform3(Locate(name), value.R, value.G, value.B);

    /// <summary>
    /// System.Numerics stores rows and OpenGL reads the same sixteen floats as columns, so without
    /// a transpose matrix * vector in the shader equals Vector4.Transform here.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private static LaunchException Refused(string file, string log) =>
        new($"The graphics driver refused the shader {file} ({log.ReplaceLineEndings(" ").Trim()}).");

    private void Attach(ShaderType type, params string[] files)
    {
        var shader = gl.CreateShader(type);
        // The version has to come before the code, so it is added once, ahead of the joined files.
        gl.ShaderSource(shader, "#version 330 core\n" + string.Concat(Array.ConvertAll(files, Read)));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refused(files[^1], gl.GetShaderInfoLog(shader));

        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion: it lives on while attached to the program.
        gl.DeleteShader(shader);
    }

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }
}
