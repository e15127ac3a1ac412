{
  "name": "Shader/UVRect.shader",
  "passes": [{ "vertex": "glsl/ui.vert", "fragment": "glsl/uvrect.frag" }],
  "properties": {
    "_UVRect": { "type": "vector", "default": [0, 0, 1, 1] },
    "_Edge": { "type": "float", "default": 0.1 }
  }
}
