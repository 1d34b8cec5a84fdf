using System.Numerics;
using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Words standing in the world: each 3D text as a picture on a flat quad at its object, facing the
/// object's -z, letters <see cref="Text3D.Height"/> tall; and the words that materials print on sign
/// faces. Drawn after the meshes, tested against depth but not writing it. In a mirrored picture (the
/// left side of traffic) each word's picture is laid on its quad turned round, so it still reads.
/// </summary>
internal sealed class WorldTexts
{
    /// <summary>Letter size of the pictures of world texts; the quad scales them to world units.</summary>
    public const int PixelSize = 96;
    /// <summary>Share of a sign plate that its word may cover across and up.</summary>
    private const float FaceWidthShare = 0.80f, FaceHeightShare = 0.42f;

    private struct FaceWord
    {
        public string Word;
        public Engine.Color Color;
        public Matrix4x4 World;
        public FaceFrame Frame;
    }

    private FaceWord[] _faceWords = new FaceWord[64];
    private int _faceWordCount;
    /// <summary>The camera position (raylib's frame), to tell the front of a quad from its back.</summary>
    private Vector3 _eye;
    /// <summary>This frame's picture is mirrored left-right.</summary>
    private bool _mirrored;

    public void AddFaceWord(string word, Engine.Color color, in Matrix4x4 world, in FaceFrame frame)
    {
        if (_faceWordCount == _faceWords.Length) Array.Resize(ref _faceWords, _faceWords.Length * 2);
        _faceWords[_faceWordCount++] = new FaceWord { Word = word, Color = color, World = world, Frame = frame };
    }

    public void Draw(World world, in SceneView view, in Frustum frustum, long frame, TextTextureCache textures)
    {
        _eye = view.RaylibCamera.Position;
        _mirrored = view.Mirrored;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        bool premultiplied = false;

        for (int i = 0; i < _faceWordCount; i++)
        {
            ref var face = ref _faceWords[i];
            var picture = textures.Get(new TextKey(face.Word, PixelSize, face.Color.WithAlpha(1), false, 0, Engine.TextAlignment.Center), frame);
            if (picture.IsEmpty) continue;
            float aspect = picture.Width / (float)picture.Height;
            float width = MathF.Min(face.Frame.Width * FaceWidthShare, face.Frame.Height * FaceHeightShare * aspect);
            Quad(picture, face.World, face.Frame.Center, face.Frame.Right * width, face.Frame.Up * (width / aspect),
                face.Color.A, ref premultiplied);
        }
        _faceWordCount = 0;

        var texts = world.AllTexts3D;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (!text.IsAttached || text.GameObject.IsRemoved || !text.GameObject.ActiveInHierarchy) continue;
            if (string.IsNullOrEmpty(text.Text) || !(text.Height > 0)) continue;
            var gameWorld = text.Transform.WorldMatrix;
            var picture = textures.Get(new TextKey(text.Text, PixelSize, text.Color.WithAlpha(1), false, 0, Engine.TextAlignment.Center), frame);
            if (picture.IsEmpty) continue;
            float height = text.Height * picture.Height / PixelSize;
            float width = text.Height * picture.Width / PixelSize;
            var center = Handedness.ToRaylib(gameWorld.Translation);
            if (!frustum.MayShow(center, MathF.Max(width, height))) continue;
            Quad(picture, gameWorld, Vector3.Zero, Vector3.UnitX * width, Vector3.UnitY * height, text.Color.A, ref premultiplied);
        }

        Rlgl.DrawRenderBatchActive();
        if (premultiplied) Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// A picture on the quad centred at a local point, spanning the local vectors across and up. Only
    /// its front is drawn: seen from behind a sign shows no mirrored word.
    /// </summary>
    private void Quad(TextTextureCache.Entry picture, in Matrix4x4 world, Vector3 center, Vector3 across, Vector3 up,
        float alpha, ref bool premultiplied)
    {
        var bottomLeft = Corner(world, center - across / 2 - up / 2);
        var bottomRight = Corner(world, center + across / 2 - up / 2);
        var topRight = Corner(world, center + across / 2 + up / 2);
        var topLeft = Corner(world, center - across / 2 + up / 2);
        // Seen from the front (from -z) across runs right and up runs up: counter-clockwise on screen,
        // and the z mirror keeps the picture as seen. From behind the corners turn clockwise.
        if (!FacesViewer(bottomLeft, bottomRight, topLeft)) return;
        if (picture.Premultiplied != premultiplied)
        {
            Rlgl.DrawRenderBatchActive();
            if (picture.Premultiplied) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            else Raylib.EndBlendMode();
            premultiplied = picture.Premultiplied;
        }
        byte a = (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255);
        Rlgl.SetTexture(picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (picture.Premultiplied) Rlgl.Color4ub(a, a, a, a);
        else Rlgl.Color4ub(255, 255, 255, a);
        // The mirror turns the quad round on the screen; the picture turned round on it reads again.
        float left = _mirrored ? 1 : 0, right = 1 - left;
        Rlgl.TexCoord2f(left, 1); Vertex(bottomLeft);
        Rlgl.TexCoord2f(right, 1); Vertex(bottomRight);
        Rlgl.TexCoord2f(right, 0); Vertex(topRight);
        Rlgl.TexCoord2f(left, 0); Vertex(topLeft);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private bool FacesViewer(Vector3 origin, Vector3 right, Vector3 up)
    {
        var normal = Vector3.Cross(right - origin, up - origin);
        return Vector3.Dot(normal, _eye - origin) > 0;
    }

    private static Vector3 Corner(in Matrix4x4 world, Vector3 local) => Handedness.ToRaylib(Vector3.Transform(local, world));

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
