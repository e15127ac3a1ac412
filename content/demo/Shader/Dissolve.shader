{
  "name": "Shader/Dissolve.shader",
  "passes": [{ "vertex": "glsl/ui.vert", "fragment": "glsl/dissolve.frag" }],
  "properties": {
    "_dissolve_intensity": { "type": "float", "default": 2 },
    "_NoiseTex": { "type": "texture" },
    "_EdgeColor": { "type": "color", "default": "#FFD04AFF" },
    "_EdgeWidth": { "type": "float", "default": 0.08 },
    "_UVRect": { "type": "vector", "default": [0, 0, 1, 1] }
  }
}
