// The camera picture's blur: the picture is downsampled, blurred by a two-pass Gaussian shader and stretched back.
using System.Numerics;
using Raylib_cs;

namespace Zorvel.Desktop.Drawing;

internal sealed class BlurEffect : IDisposable
{
    // Nine taps a pass (the centre and four each side), weights of a Gaussian.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 stepUv;
        out vec4 finalColor;
        void main()
        {
            float w[5] = float[](0.2270270, 0.1945946, 0.1216216, 0.0540541, 0.0162162);
            vec4 c = texture(texture0, fragTexCoord) * w[0];
            for (int i = 1; i < 5; i++)
            {
                c += texture(texture0, fragTexCoord + stepUv * float(i)) * w[i];
                c += texture(texture0, fragTexCoord - stepUv * float(i)) * w[i];
            }
            finalColor = c * colDiffuse * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _stepLoc;
    private RenderTexture2D _scene, _small, _a, _b;
    private int _w, _h, _down = -1;

    public BlurEffect()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _stepLoc = Raylib.GetShaderLocation(_shader, "stepUv");
    }

    public bool IsReady => _shader.Id != 0 && _stepLoc >= 0;

    /// <summary>The full-size picture the camera canvases are drawn into; sized to the viewport.</summary>
    public RenderTexture2D Scene(int width, int height)
    {
        if (width != _w || height != _h || _scene.Id == 0)
        {
            if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
            _scene = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
            _w = width;
            _h = height;
            _down = -1;
        }
        return _scene;
    }

    /// <summary>The picture the last <see cref="Blur"/> returned; it stays valid until the next one.</summary>
    public Texture2D Result => _a.Texture;

    /// <summary>
    /// Blurs the scene picture and returns the texture to draw stretched over the viewport. The scene is
    /// downsampled again only when <paramref name="sceneChanged"/> (or the downsampling changed): a blur
    /// that only grows over an unchanged scene runs its passes alone.
    /// </summary>
    public Texture2D Blur(float blurSize, int downsample, bool sceneChanged)
    {
        if (downsample != _down)
        {
            Resize(downsample);
            sceneChanged = true;
        }
        var sw = _a.Texture.Width;
        var sh = _a.Texture.Height;
        if (sceneChanged)
        {
            // Downsample: the scene drawn smaller with bilinear filtering.
            Raylib.BeginTextureMode(_small);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(_scene.Texture, new Rectangle(0, 0, _w, -_h), new Rectangle(0, 0, sw, sh), Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndTextureMode();
        }

        // Two iterations of horizontal then vertical passes; the tap spacing grows with the blur size.
        var spread = blurSize * 0.2f;
        for (var it = 0; it < 2; it++)
        {
            var s = spread * (1 + 0.5f * it);
            Pass(it == 0 ? _small : _a, _b, new Vector2(s / sw, 0));
            Pass(_b, _a, new Vector2(0, s / sh));
        }
        return _a.Texture;
    }

    private void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 step)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _stepLoc, step, ShaderUniformDataType.Vec2);
        var w = from.Texture.Width;
        var h = from.Texture.Height;
        Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void Resize(int downsample)
    {
        if (_small.Id != 0) Raylib.UnloadRenderTexture(_small);
        if (_a.Id != 0) Raylib.UnloadRenderTexture(_a);
        if (_b.Id != 0) Raylib.UnloadRenderTexture(_b);
        var sw = Math.Max(1, _w >> downsample);
        var sh = Math.Max(1, _h >> downsample);
        _small = Raylib.LoadRenderTexture(sw, sh);
        _a = Raylib.LoadRenderTexture(sw, sh);
        _b = Raylib.LoadRenderTexture(sw, sh);
        Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_a.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_b.Texture, TextureFilter.Bilinear);
        _down = downsample;
    }

    public void Dispose()
    {
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        if (_small.Id != 0) Raylib.UnloadRenderTexture(_small);
        if (_a.Id != 0) Raylib.UnloadRenderTexture(_a);
        if (_b.Id != 0) Raylib.UnloadRenderTexture(_b);
        Raylib.UnloadShader(_shader);
    }
}
