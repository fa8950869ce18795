/*
 * Turns a shot into draw calls in a fixed order, where later steps test or read the depth that
 * earlier ones left in the target. A fresh draw first fills a shadow map from the sun's view, then
 * collects draw lists for the camera; a repeated one keeps those lists and the last shadow matrix
 * and only sets the view again. MeshPainter issues the calls, while the code here chooses their
 * order, depth state and framebuffer. Redraw passes of the render system run at three stages in
 * between.
 */
using Silk.NET.OpenGL;
using Shader = Kestrune.Engine.Rendering.Shader;

namespace Kestrune.Engine.Desktop;

/// <summary>Draws one view of the world: shadows, scenery, decals, figures, the sky, then all that blends.</summary>
internal sealed class ScenePainter(GL gl, RenderSystem system, MeshPainter painter)
{
    private static readonly ShaderProperty SightDisc = "_featureVisibilityOriginAndRadiusGlobal";

    // A map of 4096 texels a side is 32 MB: the one of a level left behind, or of a photograph, goes before the next
    // is made, so that a frame never holds two.
    private readonly GpuCache<int, ShadowMap> _shadowMaps =
        new(size => new ShadowMap(gl, size), framesKept: 1, alone: true);
    private readonly ViewBlock _block = new(gl);
    private readonly DrawLists _lists = new();
    /// <summary>
    /// Written when a shadow map is filled and read by SetView, so it must outlive the call for a
    /// repeated draw to find it.
    /// </summary>
    private (Matrix4x4 WorldToTexture, float MetresPerTexel) _lastShadows;

    /// <param name="again">
    /// Whether it is another part of the view drawn last, in the same frame: its shadows and what it sees stand.
    /// </param>
    public void Draw(in Shot shot, ReadOnlySpan<Renderer> renderers, RenderTarget target, bool again = false)
    {
        if (again)
            SetView(shot);
        else
            Prepare(shot, renderers);
        gl.DrawInto(target.WithDepth);
        gl.ClearTo(shot.Background ?? shot.Atmosphere.Horizon);

        DrawOpaque(_lists.Scenery);
        DrawDecals(shot, target);
        Redraw(shot, PassStage.AfterScenery);
        DrawOpaque(_lists.Figures);
        // InFront maps to less-or-equal, so the sky, drawn at the far plane, fills only pixels
        // that nothing nearer has covered.
        painter.SetDepth(DepthTest.InFront, write: false);
        if (shot.Background is null && SeesSky(shot.View))
            painter.Cover("Sky");
        Redraw(shot, PassStage.AfterOpaque);
        foreach (var item in _lists.Transparent)
            DrawTransparent(item);
        Redraw(shot, PassStage.AfterTransparent);

        if (shot.IsMain && system.Globals.GetVector(SightDisc).W > 0)
        {
            // This leaves the target bound without its depth when Draw returns.
            ReadDepthOf(target);
            painter.Cover("SightDisc", blend: Blend.Alpha);
        }
    }

    public bool EndFrame() => _shadowMaps.EndFrame();

    public int ShadowMapsHeld => _shadowMaps.Count;

    /// <summary>Deletes the shadow maps, to be made anew when next drawn.</summary>
    public void FreeShadowMaps() => _shadowMaps.Dispose();

    /// <summary>
    /// The wide filter counts only with shadows: without them the result is Plain whatever the
    /// filter says, with both it is 2 | 4 = 6.
    /// </summary>
    public static ShaderVariant LightingOf(Quality quality) => !quality.HasShadows ? ShaderVariant.Plain
        : ShaderVariant.Shadows | (quality.WideShadowFilter ? ShaderVariant.WideShadows : 0);

    // Below the horizon the sky is the colour that the picture was cleared to.
    private static bool SeesSky(in Viewpoint view) => view.RayThrough(Vector2.UnitY).Direction.Y > 0
        || view.RayThrough(Vector2.One).Direction.Y > 0;

    private void Prepare(in Shot shot, ReadOnlySpan<Renderer> renderers)
    {
        PrepareLight(shot, renderers);
        _lists.Collect(renderers, shot.View, shot.Layers);
    }

    private void PrepareLight(in Shot shot, ReadOnlySpan<Renderer> renderers)
    {
        if (!shot.Quality.HasShadows)
        {
            SetView(shot);
            return;
        }

        var map = _shadowMaps[shot.Quality.ShadowMapSize];
        var sunView = map.Fit(shot.View, shot.Atmosphere.SunRotation);
        // The casters are drawn through the sun's view, with no shadow matrix yet; SetView below
        // puts the camera's view back, and needs _lastShadows set before it.
        _block.Set(sunView, shot.Atmosphere, Matrix4x4.Identity, 0);
        map.Begin();
        DrawCasters(renderers, sunView, shot.Layers);
        _lastShadows = (map.WorldToTexture(sunView), map.MetresPerTexel(sunView));
        SetView(shot);
    }

    private void SetView(in Shot shot)
    {
        if (!shot.Quality.HasShadows)
        {
            painter.Lighting = ShaderVariant.Plain;
            _block.Set(shot.View, shot.WorldToClip, shot.Atmosphere, Matrix4x4.Identity, 0);
            return;
        }

        // The map is looked up by size again, so a repeated draw must keep the quality of the one
        // before, or the kept matrix would be paired with another map.
        gl.BindToUnit(ShaderProgram.ShadowUnit, _shadowMaps[shot.Quality.ShadowMapSize].Texture);
        painter.Lighting = LightingOf(shot.Quality);
        var (worldToShadow, texel) = _lastShadows;
        _block.Set(shot.View, shot.WorldToClip, shot.Atmosphere, worldToShadow, texel);
    }

    private void DrawCasters(ReadOnlySpan<Renderer> renderers, in Viewpoint sunView, LayerMask layers)
    {
        // Casters are culled by the sun's view and not taken from the draw lists, so something
        // outside the camera's view can still throw a shadow into it.
        var frustum = new Frustum(sunView);
        painter.SetDepth(DepthTest.InFront, write: true);
        foreach (var renderer in renderers)
        {
            // DrawShadow passes none of the material's values on, so a shadow is whole or absent:
            // a figure loses it once Dissolve reaches 0.5 or Visibility falls to 0.5.
            if (renderer is MeshRenderer { CastsShadow: true, Material.Blend: Blend.Opaque, Mesh: { } mesh }
                && layers.Contains(renderer.SceneObject.Layer)
                && renderer.Material.GetFloat(ShaderProperty.Dissolve) < 0.5f
                && renderer.Material.GetFloat(ShaderProperty.Visibility, 1) > 0.5f
                && frustum.Touches(renderer.Bounds))
            {
                painter.DrawShadow(new DrawItem(renderer, mesh, 0));
            }
        }
    }

    private void DrawOpaque(List<DrawItem> items)
    {
        painter.SetDepth(DepthTest.InFront, write: true);
        foreach (var item in items)
            painter.Draw(item, item.Renderer.Material);
        // Outlines wait until the depth of the whole list is in, so the parts of a shell behind
        // another item fail the test.
        foreach (var item in items)
            DrawOutline(item, Blend.Opaque);
    }

    private void DrawOutline(in DrawItem item, Blend blend)
    {
        var material = item.Renderer.Material;

        // The holes in a dissolving figure would show the dark inside of its outline.
        if (MeshPainter.IsOutlined(material) && material.GetFloat(ShaderProperty.Dissolve) < 0.1f)
        {
            painter.Draw(item, material, Shader.Outline, blend);
        }
    }

    private void DrawDecals(in Shot shot, RenderTarget target)
    {
        if (_lists.Decals.Count == 0)
            return;
        // Decals sample the depth texture, which must not be attached to the framebuffer being
        // drawn into at the same time.
        ReadDepthOf(target);
        // Clamping keeps the far faces of a box that reach beyond the far plane, which would
        // otherwise be clipped away.
        gl.Enable(EnableCap.DepthClamp);
        var worldToClip = shot.WorldToClip;
        foreach (var item in _lists.Decals)
            painter.DrawDecal(item, worldToClip, _lists.Floor);
        gl.Disable(EnableCap.DepthClamp);
        // Unbound before the depth is attached again, for the same reason.
        gl.BindToUnit(ShaderProgram.DepthUnit, 0);
        gl.DrawInto(target.WithDepth);
    }

    private void ReadDepthOf(RenderTarget target)
    {
        gl.DrawInto(target.ColorOnly);
        gl.BindToUnit(ShaderProgram.DepthUnit, target.Depth);
    }

    private void DrawTransparent(in DrawItem item)
    {
        var material = item.Renderer.Material;
        if (DrawLists.IsFading(material))
        {
            // Visibility 0.5 with alpha 0 gives 0: returning here also keeps an unseen figure from
            // writing depth that would hide what is drawn after it.
            if (material.GetFloat(ShaderProperty.Visibility, 1) * material.Color.A <= 0)
                return;

            // Its depth goes in first, so that a fading figure does not show its own insides.
            painter.SetDepth(DepthTest.InFront, write: true);
            gl.ColorMask(false, false, false, false);
            painter.Draw(item, material);
            // The mask is context state, so without this line the second draw and all that follow
            // would leave no colour. That draw passes at equal depth, on the nearest surface only.
            gl.ColorMask(true, true, true, true);
        }

        painter.SetDepth(DepthTest.InFront, write: false);
        painter.Draw(item, material);
        DrawOutline(item, Blend.Alpha);
    }

    private void Redraw(in Shot shot, PassStage stage)
    {
        foreach (var pass in system.RedrawPasses)
        {
            if (!shot.IsMain || !pass.Enabled || pass.Stage != stage)
                continue;
            // The lists are complete before the first stage, so a pass after scenery can draw
            // figures not yet drawn themselves: with Behind, they show just where scenery stands
            // in front. Each pass leaves its own depth state, which later steps replace.
            painter.SetDepth(pass.DepthTest, pass.WritesDepth);
            Redraw(pass, pass.TakesTransparent ? _lists.Transparent : _lists.Figures);
            if (!pass.TakesTransparent)
                Redraw(pass, _lists.Scenery);
        }
    }

    private void Redraw(RedrawPass pass, List<DrawItem> items)
    {
        foreach (var item in items)
        {
            // A pass without a material draws each item again with its own.
            if (item.Renderer is MeshRenderer && pass.Layers.Contains(item.Renderer.SceneObject.Layer))
                painter.Draw(item, pass.Material ?? item.Renderer.Material);
        }
    }
}
