// Draws the frame's draw list: camera canvases (through the blur when it is on), then overlays, letterboxed.
using System.Numerics;
using Raylib_cs;
using Zorvel.Desktop.Fonts;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Rendering;
using Zorvel.Engine.Drawing;

namespace Zorvel.Desktop.Drawing;

internal sealed class Renderer : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(30, 30, 32, 255);
    private readonly App _app;
    private readonly FontLibrary _fonts;
    private readonly ShapeDrawer _shapes;
    private readonly PictureCache _pictures;
    private readonly BlurEffect _blur = new();
    private readonly PictureRecord _camera = new();
    private readonly PictureRecord _whole = new();
    private float _blurredSize = -1;
    private int _blurredDownsample = -1;
    private bool _scissor;
    private Zorvel.Engine.Geometry.Rect _clip;

    public Renderer(App app, FontLibrary fonts, string? assetsFolder)
    {
        _app = app;
        _fonts = fonts;
        _pictures = new PictureCache(assetsFolder, app.Log.Warning);
        _shapes = new ShapeDrawer(fonts, _pictures);
        if (!_blur.IsReady) app.Log.Warning("blur shader did not compile; camera canvases are drawn sharp");
    }

    /// <summary>
    /// True when the last built draw list would put a different picture in the window than the last frame
    /// this was asked about (always true the first time): a host may skip drawing an unchanged frame.
    /// </summary>
    public bool HasChanged(Viewport vp)
    {
        var list = _app.Render;
        var blur = list.Blur;
        var blurring = blur != null && _blur.IsReady;
        var setting = new PictureRecord.Setting(new Zorvel.Engine.Geometry.Rect(vp.X, vp.Y, vp.Width, vp.Height), list.Background,
            blurring ? blur!.BlurSize : -1, blurring ? blur!.Downsample : -1, _fonts.Version, blurring ? blur!.Strength : -1);
        return _whole.Update(list.Commands, null, setting);
    }

    /// <summary>
    /// Does once, on a frame whose picture does not change, what the first blurred pop-up would do: the scene
    /// drawn into the blur's picture and blurred. The software renderer compiles a variant of its shaders the
    /// first time it meets each new way of drawing (into a picture, through the blur shader), which made the
    /// first pop-up's first frame take 40 to 200 ms; here that falls on a frame where nothing moves.
    /// </summary>
    public void WarmUpBlur(Viewport vp, float blurSize, int downsample)
    {
        if (!_blur.IsReady || _app.Render.Blur != null) return;
        DrawScene(_app.Render.Commands, vp, _app.Render.Background.ToRaylib());
        _blur.Blur(blurSize, downsample, sceneChanged: true);
        // The next real blur draws its own scene and blurs it again.
        _camera.Clear();
        _blurredSize = -1;
    }

    /// <summary>The camera canvases into the blur's scene picture at viewport size (origin at its top-left).</summary>
    private void DrawScene(ReadOnlySpan<Zorvel.Engine.Rendering.DrawCommand> cmds, Viewport vp, Raylib_cs.Color background)
    {
        Raylib.BeginTextureMode(_blur.Scene((int)vp.Width, (int)vp.Height));
        Raylib.ClearBackground(background);
        var local = vp with { X = 0, Y = 0 };
        foreach (ref readonly var c in cmds)
            if (c.Layer == DrawLayer.Camera) DrawCommand(c, local);
        EndClip();
        Raylib.EndTextureMode();
    }

    /// <summary>Forgets the last picture, so the next <see cref="HasChanged"/> is true (the window lost its contents).</summary>
    public void Invalidate() => _whole.Clear();

    /// <summary>Draws the last built draw list into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Viewport vp)
    {
        var list = _app.Render;
        var background = list.Background.ToRaylib();
        var blur = list.Blur;
        var cmds = list.Commands;

        if (blur == null || !_blur.IsReady)
        {
            DrawSharp(cmds, vp, background);
            return;
        }
        Raylib.ClearBackground(Bars);
        {
            // The scene under the blur is drawn again only when it changed, and blurred again only when it or
            // the blur changed: during the blur's ramp only the blur passes run, and under a still pop-up nothing.
            var setting = new PictureRecord.Setting(new Zorvel.Engine.Geometry.Rect(0, 0, (int)vp.Width, (int)vp.Height), list.Background,
                0, 0, _fonts.Version);
            var sceneChanged = _camera.Update(cmds, DrawLayer.Camera, setting);
            if (sceneChanged) DrawScene(cmds, vp, background);
            var tex = sceneChanged || blur.BlurSize != _blurredSize || blur.Downsample != _blurredDownsample
                ? _blur.Blur(blur.BlurSize, blur.Downsample, sceneChanged)
                : _blur.Result;
            _blurredSize = blur.BlurSize;
            _blurredDownsample = blur.Downsample;
            var whole = new Rectangle(vp.X, vp.Y, vp.Width, vp.Height);
            var strength = blur.Strength;
            if (strength < 1f)
            {
                // Part way through a fade: the sharp picture, with the blurred one over it at the strength.
                // Both are kept, so a fade over a still scene draws two pictures a frame and blurs nothing.
                var sharp = _blur.Scene((int)vp.Width, (int)vp.Height).Texture;
                Raylib.DrawTexturePro(sharp, new Rectangle(0, 0, sharp.Width, -sharp.Height), whole, Vector2.Zero, 0, Raylib_cs.Color.White);
            }
            if (strength > 0f)
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), whole,
                    Vector2.Zero, 0, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(strength * 255)));
        }

        foreach (ref readonly var c in cmds)
            if (c.Layer == DrawLayer.Overlay) DrawCommand(c, vp);
        EndClip();
        CoverBars(vp);
    }

    // Without blur, camera canvases are drawn straight into the window like overlays, and stay sharp. Screens
    // start with an opaque backdrop over the whole canvas: what lies under the last such backdrop is never seen,
    // so it is not drawn, and a backdrop that fills the whole window is drawn as the window's clear. With the
    // software renderer each full-window quad costs about as much as the rest of the frame.
    private void DrawSharp(ReadOnlySpan<Zorvel.Engine.Rendering.DrawCommand> cmds, Viewport vp, Raylib_cs.Color background)
    {
        _camera.Clear();
        var cover = Backdrop.Last(cmds, vp.Width, vp.Height, out var coverLayer);
        var fillsWindow = vp.X <= 0 && vp.Y <= 0 && vp.X + vp.Width >= Raylib.GetScreenWidth() && vp.Y + vp.Height >= Raylib.GetScreenHeight();
        int from;
        if (cover >= 0 && fillsWindow)
        {
            Raylib.ClearBackground(cmds[cover].Color.ToRaylib());
            from = cover + 1;
        }
        else
        {
            Raylib.ClearBackground(Bars);
            if (cover < 0) Raylib.DrawRectangleRec(new Rectangle(vp.X, vp.Y, vp.Width, vp.Height), background);
            from = Math.Max(cover, 0);
        }
        // Camera commands come first, then overlays; the cover's layer and index say where drawing starts.
        var overlayCover = cover >= 0 && coverLayer == DrawLayer.Overlay;
        if (!overlayCover)
            for (var i = cover >= 0 ? from : 0; i < cmds.Length; i++)
                if (cmds[i].Layer == DrawLayer.Camera) DrawCommand(cmds[i], vp);
        for (var i = overlayCover ? from : 0; i < cmds.Length; i++)
            if (cmds[i].Layer == DrawLayer.Overlay) DrawCommand(cmds[i], vp);
        EndClip();
        CoverBars(vp);
    }

    // Screens park panels just outside the canvas (to slide them in later); in a window wider or taller than
    // the canvas those would show in the bars, so the bars are painted again over whatever was drawn there.
    private static void CoverBars(Viewport vp)
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var right = vp.X + vp.Width;
        var bottom = vp.Y + vp.Height;
        if (vp.X > 0) Raylib.DrawRectangleRec(new Rectangle(0, 0, vp.X, h), Bars);
        if (right < w) Raylib.DrawRectangleRec(new Rectangle(right, 0, w - right, h), Bars);
        if (vp.Y > 0) Raylib.DrawRectangleRec(new Rectangle(0, 0, w, vp.Y), Bars);
        if (bottom < h) Raylib.DrawRectangleRec(new Rectangle(0, bottom, w, h - bottom), Bars);
    }

    private void DrawCommand(in Zorvel.Engine.Rendering.DrawCommand c, Viewport vp)
    {
        if (!c.Visible) return;
        SetClip(c, vp);
        if (c.Kind == DrawKind.Image)
            _shapes.Draw(c.Image!.Sprite ?? Sprite.Plain, vp.ToWindow(c.Rect), c.Color);
        else
            DrawText(c, vp);
    }

    private void DrawText(in Zorvel.Engine.Rendering.DrawCommand c, Viewport vp)
    {
        var t = c.Label!;
        var lines = t.Lines;
        if (lines.Count == 0) return;
        var font = _fonts.Face(t.Language, t.Bold);
        var px = t.ComputedFontSize * c.Scale;
        if (px < 1) return;
        var scale = px / font.BaseSize;
        var color = c.Color.ToRaylib();
        var value = t.Value;
        var lineBox = _fonts.LineHeight(px);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = _app.Render.LineOrigin(c, i);
            var pos = vp.ToWindow(origin);
            pos.Y += (lineBox - px) / 2;
            var end = line.Start + line.Length;
            for (var k = line.Start; k < end; k++)
            {
                int cp = value[k];
                if (char.IsHighSurrogate(value[k]) && k + 1 < end)
                {
                    cp = char.ConvertToUtf32(value[k], value[k + 1]);
                    k++;
                }
                if (cp != ' ') Raylib.DrawTextCodepoint(font, cp, pos, px, color);
                pos.X += ShapeDrawer.Advance(font, cp) * scale;
            }
        }
    }

    private void SetClip(in Zorvel.Engine.Rendering.DrawCommand c, Viewport vp)
    {
        if (!c.IsClipped)
        {
            EndClip();
            return;
        }
        if (_scissor && c.Clip == _clip) return;
        EndClip();
        var r = vp.ToWindow(c.Clip);
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        _scissor = true;
        _clip = c.Clip;
    }

    private void EndClip()
    {
        if (!_scissor) return;
        Raylib.EndScissorMode();
        _scissor = false;
    }

    public void Dispose()
    {
        _blur.Dispose();
        _pictures.Dispose();
    }
}
