{
  "name": "Shader/SweepLight.shader",
  "passes": [{ "vertex": "glsl/ui.vert", "fragment": "glsl/sweeplight.frag" }],
  "properties": {
    "_Width": { "type": "float", "default": 0.15 },
    "_Color": { "type": "color", "default": "#FFFFFFFF" },
    "_Angle": { "type": "float", "default": 0 },
    "_MainTex_color": { "type": "color", "default": "#FFFFFFFF" },
    "_Time_Value": { "type": "float", "default": -2 },
    "_UVRect": { "type": "vector", "default": [0, 0, 1, 1] }
  }
}
