namespace Lamplight.Desktop;

/// <summary>The sprite shader: a texture tinted by each vertex's colour.</summary>
internal static class GlShaders
{
    public const string SpriteVertex = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform mat4 viewProjection;
        out vec2 fragmentUv;
        out vec4 fragmentColor;
        void main()
        {
            fragmentUv = uv;
            fragmentColor = color;
            gl_Position = viewProjection * vec4(position, 0.0, 1.0);
        }
        """;

    public const string SpriteFragment = """
        #version 330 core
        in vec2 fragmentUv;
        in vec4 fragmentColor;
        uniform sampler2D picture;
        out vec4 result;
        void main()
        {
            result = texture(picture, fragmentUv) * fragmentColor;
        }
        """;
}
