{
  "name": "Shader/Blur.shader",
  "passes": [
    { "vertex": "glsl/ui.vert", "fragment": "glsl/blur_h.frag" },
    { "vertex": "glsl/ui.vert", "fragment": "glsl/blur_v.frag" }
  ],
  "properties": { "_BlurSize": { "type": "float", "default": 1 } }
}
