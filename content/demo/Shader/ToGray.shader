{
  "name": "Shader/ToGray.shader",
  "passes": [{ "vertex": "glsl/ui.vert", "fragment": "glsl/togray.frag" }],
  "properties": { "_Step": { "type": "float", "default": 1 } }
}
