#version 330
#include "common.glsl"
// One direction of the bloom's blur: a nine-tap Gaussian read in five filtered taps, each between
// two neighbouring pixels, so together they cover every pixel and leave no copies or dots behind.
uniform vec2 direction;     // one pixel along the blur, in texture coordinates

void main()
{
    vec3 sum = texture(texture0, fragTexCoord).rgb * 0.2270270270;
    sum += texture(texture0, fragTexCoord + direction * 1.3846153846).rgb * 0.3162162162;
    sum += texture(texture0, fragTexCoord - direction * 1.3846153846).rgb * 0.3162162162;
    sum += texture(texture0, fragTexCoord + direction * 3.2307692308).rgb * 0.0702702703;
    sum += texture(texture0, fragTexCoord - direction * 3.2307692308).rgb * 0.0702702703;
    finalColor = vec4(sum, 1.0);
}
