/*
 * Draws a whole frame from a draw list. The constructor ties a refillable vertex buffer and a
 * fixed index buffer to one vertex array; Draw brings textures up to date, clears the viewport and
 * walks the batches in list order, refilling the buffer or switching shader only when a batch
 * needs it. Colours stay premultiplied in both shaders, so one blend mode serves normal and
 * additive batches. Construction, drawing and disposal need a current graphics context.
 */
using Raylib_cs;
using Color = Pellwick.Engine.Mathematics.Color;

namespace Pellwick.Desktop.Window;

/// <summary>Hands a draw list to the graphics card: one upload for as many batches as the buffer holds, and one call a batch.</summary>
public sealed unsafe class QuadRenderer : IDisposable
{
    /// <summary>
    /// Indices are 16-bit and each quad has four vertices, so this must not exceed 16384.
    /// </summary>
    private const int BUFFER_QUADS = DrawList.MAX_BATCH_QUADS * 2;
    private const int INDICES_PER_QUAD = 6;

    private const string VERTEX_SHADER = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 tint;
        uniform vec2 screenSize;
        uniform float coverage;
        out vec2 texel;
        out vec4 color;
        void main()
        {
            texel = uv;
            color = vec4(tint.rgb, coverage) * tint.a;
            gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    // Colours are premultiplied, so additive light is simply colour that covers nothing.
    private const string PLAIN_SHADER = """
        #version 330
        in vec2 texel;
        in vec4 color;
        uniform sampler2D page;
        out vec4 result;
        void main()
        {
            result = texture(page, texel) * color;
        }
        """;

    /// <summary>
    /// Flash mixes towards the pixel's own alpha, which is white in premultiplied form, so
    /// transparent texels stay transparent. Coverage is applied last because the flash still needs
    /// that alpha.
    /// </summary>
    private const string EFFECT_SHADER = """
        #version 330
        in vec2 texel;
        in vec4 color;
        uniform sampler2D page;
        uniform vec3 luminance;
        uniform float grey;
        uniform float flash;
        uniform float effectCoverage;
        out vec4 result;
        void main()
        {
            vec4 plain = texture(page, texel) * color;
            vec3 greyed = mix(plain.rgb, vec3(dot(plain.rgb, luminance)), grey);
            result = vec4(mix(greyed, vec3(plain.a), flash), plain.a * effectCoverage);
        }
        """;

    private readonly Shader mPlain = Raylib.LoadShaderFromMemory(VERTEX_SHADER, PLAIN_SHADER);
    private readonly Shader mEffect = Raylib.LoadShaderFromMemory(VERTEX_SHADER, EFFECT_SHADER);
    private readonly uint mVertexArray = Rlgl.LoadVertexArray();
    private readonly uint mVertexBuffer;
    private readonly uint mIndexBuffer;

    public QuadRenderer()
    {
        Rlgl.EnableVertexArray(mVertexArray);
        mVertexBuffer = Rlgl.LoadVertexBuffer(null, BUFFER_QUADS * 4 * sizeof(Vertex), true);
        // Locations and offsets (0, 8 and 16 bytes) must match the vertex shader's inputs and the
        // field order of Vertex.
        Describe(0, 2, Rlgl.FLOAT, 0);
        Describe(1, 2, Rlgl.FLOAT, sizeof(Vector2));
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, 2 * sizeof(Vector2));
        fixed (ushort* indices = DrawBatch.Indices(BUFFER_QUADS))
        {
            // The enabled vertex array remembers this index buffer, so Draw need only enable the
            // array.
            mIndexBuffer = Rlgl.LoadVertexBufferElement(indices, BUFFER_QUADS * INDICES_PER_QUAD * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();

        static void Describe(uint location, int count, int type, int offset)
        {
            // Byte components are normalised, so a tint of 255 reaches the shader as 1.
            Rlgl.SetVertexAttribute(location, count, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(location);
        }
    }

    public TextureCache Textures { get; } = new();

    public void Draw(DrawList list, Viewport viewport)
    {
        Textures.FreeRetired();

        // New art goes up before the first quad is drawn, so that no upload waits for drawing queued from the same texture.
        foreach (ref readonly var batch in list.Batches)
        {
            Textures.IdOf(batch.Texture);
        }

        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        // Clearing obeys the scissor, so the background fills the viewport alone and the window
        // around it is left untouched.
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.ClearColor(Color.ToByte(list.Background.R), Color.ToByte(list.Background.G), Color.ToByte(list.Background.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();

        Rlgl.EnableVertexArray(mVertexArray);
        var (firstLoaded, endLoaded) = (0, 0);
        (bool Additive, float Flash, bool Greyed)? look = null;
        foreach (ref readonly var batch in list.Batches)
        {
            // Batches must come in ascending quad order, as only the end of the loaded range is
            // checked. If the buffer held 8 quads and batches had 3, the batch at quad 6 would end
            // at 9, past 8, so loading would restart from quad 6.
            if (batch.FirstQuad + batch.QuadCount > endLoaded)
            {
                (firstLoaded, endLoaded) = (batch.FirstQuad, Math.Min(batch.FirstQuad + BUFFER_QUADS, list.Vertices.Length / 4));
                Upload(list.Vertices[(firstLoaded * 4)..(endLoaded * 4)]);
            }

            // Null at first, so the first batch always sets a shader and passes on the current
            // screen size.
            if (look != (batch.Additive, batch.Flash, batch.Greyed))
            {
                look = (batch.Additive, batch.Flash, batch.Greyed);
                UseShader(batch, list.Size);
            }

            Rlgl.EnableTexture(Textures.IdOf(batch.Texture));
            // The clip counts from the viewport's corner, while the scissor wants window pixels.
            Rlgl.Scissor(viewport.X + (int)batch.Clip.X, viewport.Y + (int)batch.Clip.Y, (int)batch.Clip.Width, (int)batch.Clip.Height);

            // The offset counts indices from the loaded range: with quad 6 loaded first, a batch
            // at quad 9 starts at index 18.
            Rlgl.DrawVertexArrayElements((batch.FirstQuad - firstLoaded) * INDICES_PER_QUAD, batch.QuadCount * INDICES_PER_QUAD, null);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        Textures.Dispose();
        Rlgl.UnloadVertexArray(mVertexArray);
        Rlgl.UnloadVertexBuffer(mVertexBuffer);
        Rlgl.UnloadVertexBuffer(mIndexBuffer);
        Raylib.UnloadShader(mPlain);
        Raylib.UnloadShader(mEffect);
    }

    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        fixed (Vertex* first = vertices)
        {
            // Writes from the buffer's start, so the first loaded quad always takes index 0.
            Rlgl.UpdateVertexBuffer(mVertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
        }
    }

    private void UseShader(in DrawBatch batch, Vector2 screenSize)
    {
        var hasEffect = batch.Flash > 0 || batch.Greyed;
        var shader = hasEffect ? mEffect : mPlain;
        var coverage = batch.Additive ? 0f : 1f;
        // Uniforms go to the shader in use, so it is enabled before any is set.
        Rlgl.EnableShader(shader.Id);
        Set(shader, "screenSize"u8, screenSize, ShaderUniformDataType.Vec2);
        // The effect shader gets full coverage here and the real one separately; an additive batch
        // would otherwise have zero alpha and flash to black.
        Set(shader, "coverage"u8, hasEffect ? 1f : coverage);
        if (hasEffect)
        {
            Set(shader, "luminance"u8, DrawBatch.Luminance, ShaderUniformDataType.Vec3);
            Set(shader, "grey"u8, batch.Greyed ? 1f : 0f);
            Set(shader, "flash"u8, batch.Flash);
            Set(shader, "effectCoverage"u8, coverage);
        }
    }

    /// <summary>
    /// T must have the layout that type names, since the driver reads the value through a bare
    /// pointer.
    /// </summary>
    private static void Set<T>(Shader shader, ReadOnlySpan<byte> name, T value, ShaderUniformDataType type = ShaderUniformDataType.Float)
        where T : unmanaged
    {
        // A UTF-8 literal is followed by the zero that ends a C string.
        fixed (byte* text = name)
        {
            Rlgl.SetUniform(Rlgl.GetLocationUniform(shader.Id, (sbyte*)text), &value, (int)type, 1);
        }
    }
}
