#version 330
// Vertical half of a separable Gaussian blur; _BlurSize spreads the taps in texels.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float _BlurSize;
out vec4 finalColor;
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
    vec2 d = vec2(0.0, texel.y * _BlurSize);
    vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
    sum += (texture(texture0, fragTexCoord + d * 1.3846153846) + texture(texture0, fragTexCoord - d * 1.3846153846)) * 0.3162162162;
    sum += (texture(texture0, fragTexCoord + d * 3.2307692308) + texture(texture0, fragTexCoord - d * 3.2307692308)) * 0.0702702703;
    finalColor = sum * fragColor;
}
