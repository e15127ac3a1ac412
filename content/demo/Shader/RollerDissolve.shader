{
  "name": "Shader/RollerDissolve.shader",
  "passes": [{ "vertex": "glsl/ui.vert", "fragment": "glsl/roller_dissolve.frag" }],
  "properties": {
    "_dissolveFactor": { "type": "float", "default": -1 },
    "_NoiseTex": { "type": "texture" },
    "_EdgeColor": { "type": "color", "default": "#FFE680FF" },
    "_EdgeWidth": { "type": "float", "default": 0.12 },
    "_UVRect": { "type": "vector", "default": [0, 0, 1, 1] }
  }
}
