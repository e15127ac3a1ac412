{
  "name": "Shader/Peel.shader",
  "passes": [{ "vertex": "glsl/ui.vert", "fragment": "glsl/peel.frag" }],
  "properties": {
    "_Vec": { "type": "vector", "default": [0, 0, 1, 0] },
    "_Vec2": { "type": "vector", "default": [0.49, 0.7, 0.07, 0] },
    "_Vec3": { "type": "vector", "default": [0, 0, 1, 0] },
    "_BackTex": { "type": "texture" },
    "_Effect": { "type": "texture" }
  }
}
